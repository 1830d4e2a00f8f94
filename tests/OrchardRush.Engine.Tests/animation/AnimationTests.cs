/*
 * Plays clips on a single object in a headless world and checks the pose they add, the frames
 * their events fire on, and what looping, replaying and stopping do. Boot makes the world, Play
 * starts the clip, and Frames advances it by 1/60 s a frame times the time scale. Events made by
 * Logs write their name and frame number to _fired, so one string comparison covers order, timing
 * and count.
 */
using System.Numerics;

namespace OrchardRush.Engine.Tests;

public class AnimationTests
{
    private readonly List<string> _fired = [];

    /// <summary>
    /// The scene lambda runs inside TestWorld.Boot, so the captured animation is set by the time
    /// the tuple is returned.
    /// </summary>
    private static (TestWorld World, Animation Animation) Boot(AnimationClip clip)
    {
        Animation? animation = null;
        var world = TestWorld.Boot(("A", () => animation = new SceneObject("animated").AddComponent<Animation>().Add(clip)));
        return (world, animation!);
    }

    /// <summary>
    /// The frame count is read when the event fires, not when the clip is built.
    /// </summary>
    private AnimationEvent Logs(string name, float time) => new(time, _ => _fired.Add($"{name}@{Time.FrameCount}"));

    /// <summary>
    /// World values, rounded to three decimals so that whole tuples can be compared exactly despite
    /// float error.
    /// </summary>
    private static (Vector3 Position, Vector3 Scale, float EulerZ) Placement(Transform transform) =>
        (Rounded(transform.Position), Rounded(transform.LossyScale), MathF.Round(transform.EulerZ, 3));

    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Theory]
    // a 0.3 s clip after 0.4 s of play: the clip time its pose shows, and whether it still plays
    [InlineData(false, 0.3f, false)]
    [InlineData(true, 0.1f, true)]
    public void AFinishedClipHoldsItsLastPoseAndALoopingOneWraps(bool loop, float clipTime, bool playing)
    {
        var rise = AnimationCurve.Of((0f, 0f), (0.3f, 3f));
        var (world, animation) = Boot(new AnimationClip("rise", 0.3f, loop) { OffsetX = rise });
        animation.Play();
        // 24 frames are 0.4 s, which is 0.1 s past the end: the looping clip shows 0.4 - 0.3 = 0.1
        // s, the other stays at 0.3 s.
        world.Frames(24);
        Assert.Equal(rise.Evaluate(clipTime), animation.Transform.Position.X, 0.001f);
        Assert.Equal(playing, animation.IsPlaying);
    }

    [Fact]
    public void AClipPlaysOnTopOfThePlacementGameLogicSetsAndStoppingRemovesIt()
    {
        var (world, animation) = Boot(new AnimationClip("pose", 1f)
        {
            OffsetX = AnimationCurve.Of((0f, 1f)),
            OffsetY = AnimationCurve.Of((0f, -1f)),
            Scale = AnimationCurve.Of((0f, 1.5f)),
            Rotation = AnimationCurve.Of((0f, 30f)),
            Alpha = AnimationCurve.Of((0f, 0.5f)),
        });
        var transform = animation.Transform;
        transform.LocalScale = new Vector3(2f, 2f, 1f);
        transform.LocalEulerZ = 10f;
        var child = new SceneObject("child", animation.SceneObject).Transform;
        Assert.Equal(1f, child.WorldAlpha);
        animation.Play();
        world.Frames(1);
        // Moved while the clip is already playing, to show that the pose is added to the newest
        // placement and not to the one at Play.
        transform.LocalPosition = new Vector3(4f, 1f, 0f);
        world.Frames(1);

        // The local values must still be exactly what was set; the clip shows only in the world
        // values.
        Assert.Equal((new Vector3(4f, 1f, 0f), new Vector3(2f, 2f, 1f), 10f),
            (transform.LocalPosition, transform.LocalScale, transform.LocalEulerZ));
        // Offsets and rotation add, scale multiplies: x 4 + 1 = 5, y 1 - 1 = 0, scale 2 × 1.5 = 3,
        // angle 10 + 30 = 40.
        Assert.Equal((new Vector3(5f, 0f, 0f), new Vector3(3f, 3f, 1f), 40f), Placement(transform));
        Assert.Equal(0.5f, child.WorldAlpha, 0.001f);

        animation.Stop();
        Assert.Equal((new Vector3(4f, 1f, 0f), new Vector3(2f, 2f, 1f), 10f), Placement(transform));
        Assert.Equal(1f, child.WorldAlpha);
    }

    [Theory]
    // at 1/60 s a frame; at 20 times the speed a single step passes four events at once
    [InlineData(1f, "a@1 b@1 c@1 d@6 end@30")]
    [InlineData(20f, "a@1 b@1 c@1 d@1 end@2")]
    public void EventsFireOnceEachInTimeOrder(float timeScale, string expected)
    {
        // An event fires on the first frame that reaches its time: 0.09 s is 5.4 frames, so d
        // comes on frame 6, and 0.49 s is 29.4, so end comes on frame 30. At 20 times the speed a
        // frame is 1/3 s, and end falls in the second. The event at 0.6 s lies beyond the clip's
        // length and must not fire.
        var (world, animation) = Boot(new AnimationClip("events", 0.49f)
        {
            Events = [Logs("a", 0f), Logs("b", 0.01f), Logs("c", 0.012f), Logs("d", 0.09f), Logs("end", 0.49f),
                Logs("past the end", 0.6f)],
        });
        world.Runtime.TimeScale = timeScale;
        animation.Play();
        world.Frames(40);
        Assert.Equal(expected, string.Join(' ', _fired));
    }

    [Fact]
    public void EventsListedOutOfTimeOrderStillFireInTimeOrder()
    {
        var (world, animation) = Boot(new AnimationClip("events", 0.5f)
        {
            Events = [Logs("late", 0.3f), Logs("early", 0.1f)],
        });
        // One frame now covers 1/3 s and passes both events, so only their times can decide the
        // order.
        world.Runtime.TimeScale = 20f;
        animation.Play();
        world.Frames(1);
        Assert.Equal("early@1 late@1", string.Join(' ', _fired));
    }

    [Fact]
    public void ALoopingClipFiresEachEventOncePerPass()
    {
        var (world, animation) = Boot(new AnimationClip("pulse", 0.26f, loop: true)
        {
            Events = [Logs("start", 0f), Logs("late", 0.21f)],
        });
        animation.Play();
        // The clip wraps at 15.6 frames, so start fires again on frame 16, and late at 0.26 + 0.21
        // = 0.47 s on frame 29. The third pass would begin on frame 32, just after the run ends.
        world.Frames(31);
        Assert.Equal("start@1 late@13 start@16 late@29", string.Join(' ', _fired));
    }

    [Fact]
    public void PlayingAgainRestartsTheEventsAndStoppingSilencesThem()
    {
        var (world, animation) = Boot(new AnimationClip("pop", 0.2f)
        {
            Events = [Logs("a", 0f), Logs("b", 0.06f)],
        });
        animation.Play();
        world.Frames(5);
        // Restarted after frame 5, the clip fires a on frame 6 and would reach b on frame 9, but
        // it is stopped after frame 7. The five silent frames end at 12, so the last Play fires a
        // on 13.
        animation.Play();
        world.Frames(2);
        animation.Stop();
        world.Frames(5);
        animation.Play();
        world.Frames(1);
        Assert.Equal("a@1 b@4 a@6 a@13", string.Join(' ', _fired));
    }

    [Theory]
    // the event sits at the clip's end, where a looping clip also wraps
    [InlineData(false)]
    [InlineData(true)]
    public void AnEventThatStopsItsClipLeavesTheObjectInItsNeutralPose(bool loop)
    {
        var (world, animation) = Boot(new AnimationClip("once", 0.11f, loop)
        {
            OffsetX = AnimationCurve.Of((0f, 1f)),
            Events = [new AnimationEvent(0.11f, obj => obj.GetComponent<Animation>()!.Stop())],
        });
        animation.Play();
        // The event is due on frame 7 (0.11 s is 6.6 frames), so ten frames also cover the ones
        // after the stop.
        world.Frames(10);
        Assert.False(animation.IsPlaying);
        Assert.Equal(0f, animation.Transform.Position.X);
    }
}
