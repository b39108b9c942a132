/*
 * Samples animation clips at chosen times and checks what they write to a small object tree. The
 * constructor builds root, Body and Hat afresh for each test, and the curves address them by path
 * relative to the object passed to Sample. Sampling needs no animator or running frames: one call
 * applies the clip's state at that time.
 */
using System.Numerics;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Animation;

public sealed class AnimationClipTests : HostTest
{
    private readonly GameObject _root;
    private readonly GameObject _hat;
    private readonly SpriteRenderer _body;
    private readonly Sprite[] _frames;

    /// <summary>
    /// Hat hangs under Body and Body under root, so the paths are "" for the root, "Body" and
    /// "Body/Hat".
    /// </summary>
    public AnimationClipTests()
    {
        _root = new GameObject("root");
        var bodyObject = new GameObject("Body");
        bodyObject.Transform.SetParent(_root.Transform, false);
        _body = bodyObject.AddComponent<SpriteRenderer>();
        _hat = new GameObject("Hat");
        _hat.Transform.SetParent(bodyObject.Transform, false);
        // Three separate sprites, so that a reference comparison can tell which frame is showing.
        _frames = Enumerable.Range(0, 3).Select(i => Sprite.FromTexture(new Texture(10, 10, null, $"f{i}"))).ToArray();
    }

    /// <summary>
    /// At 1.5 the value is halfway from 10 back to 0, which is 5; at -1 and 3 the first and last
    /// keys hold.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 0f)]
    public void Linear_curves_interpolate_between_keys_and_hold_outside_them(float time, float x)
    {
        var clip = new AnimationClip("move")
            .SetCurve("", AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 10), new Keyframe(2, 0)));
        // Y and Z start at values of their own, to show that a curve on X leaves them alone.
        _root.Transform.LocalPosition = new Vector3(7, 3, 1);

        clip.Sample(_root, time);

        Assert.Equal(new Vector3(x, 3, 1), _root.Transform.LocalPosition);
        // No length was given, so it comes from the last key.
        Assert.Equal(2f, clip.Length);
    }

    /// <summary>
    /// The keys are 0.5 s apart, so 0.125 is a quarter of the way. Smooth easing gives 3 * 0.25² -
    /// 2 * 0.25³ = 0.15625, and alpha falls from 1 to 0.84375. A constant curve jumps exactly on
    /// the next key.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Constant, 0.25f, 1f)]
    [InlineData(CurveInterpolation.Constant, 0.5f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 0.125f, 0.84375f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 0.5f)]
    [InlineData(CurveInterpolation.Linear, 0.125f, 0.75f)]
    public void Step_and_smooth_curves_shape_the_way_between_keys(CurveInterpolation kind, float time, float alpha)
    {
        var clip = new AnimationClip("fade")
            .SetCurve("Body", AnimatedProperty.Alpha, new AnimationCurve(kind, new Keyframe(0, 1), new Keyframe(0.5f, 0)));
        _body.Color = new Color(0.2f, 0.4f, 0.6f, 1);

        clip.Sample(_root, time);

        Assert.Equal(alpha, _body.Color.A, 5);
        Assert.Equal(0.4f, _body.Color.G);
    }

    /// <summary>
    /// Each frame lasts 0.1 s and starts exactly on its time, so 0.1 already shows frame 1. After
    /// the clip's end at 0.3 the last frame stays.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.15f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.9f, 2)]
    public void Sprite_frames_show_from_their_times(float time, int frame)
    {
        var clip = new AnimationClip("flap").SetSpriteFrames("Body", 0.1f, _frames);

        clip.Sample(_root, time);

        Assert.Same(_frames[frame], _body.Sprite);
        Assert.Equal(0.3f, clip.Length, 5);
    }

    [Fact]
    public void Scale_rotation_and_a_descendants_active_flag_follow_their_curves()
    {
        // The path that matches no object must be passed over without disturbing the other curves.
        var clip = new AnimationClip("pop", 1)
            .SetCurve("Body/Hat", AnimatedProperty.Active, AnimationCurve.Steps(new Keyframe(0, 0), new Keyframe(0.5f, 1)))
            .SetCurve("Body", AnimatedProperty.ScaleY, AnimationCurve.Linear(0, 1, 1, 2))
            .SetCurve("Body", AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 1, 90))
            .SetCurve("Missing/Path", AnimatedProperty.PositionX, AnimationCurve.Constant(5));

        clip.Sample(_root, 0.25f);
        Assert.False(_hat.ActiveSelf);
        // A quarter of the way: 1 + 0.25 for the scale and 90 * 0.25 = 22.5 degrees for the
        // rotation.
        Assert.Equal(1.25f, _body.Transform.LocalScale.Y);
        Assert.Equal(22.5f, _body.Transform.LocalRotation);

        clip.Sample(_root, 0.75f);
        Assert.True(_hat.ActiveSelf);
        Assert.Equal(1f, _body.Transform.LocalScale.X);
    }

    [Fact]
    public void Events_are_kept_in_time_order_and_set_the_length_when_none_is_given()
    {
        // B and C share a time and keep the order in which they were added; the last event's time
        // becomes the length.
        var clip = new AnimationClip("e").AddEvent(0.75f, "B").AddEvent(0.25f, "A").AddEvent(0.75f, "C");

        Assert.Equal(new[] { "A", "B", "C" }, clip.Events.Select(e => e.FunctionName));
        Assert.Equal(0.75f, clip.Length);
    }
}
