namespace Farmstead.Engine.Platform;

/// <summary>The reward an SDK reports once a rewarded advert was watched long enough.</summary>
public readonly record struct AdvertReward(string Type, double Amount);
