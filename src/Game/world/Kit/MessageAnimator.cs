namespace Farmstead.Game.World.Kit;

/// <summary>An animator state entered, left or reaching its trigger point.</summary>
public sealed record MessageAnimator(AnimationID animId, GameObject? source, AnimatorMessageState state);
