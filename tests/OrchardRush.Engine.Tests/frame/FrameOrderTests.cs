/*
 * Checks the order in which a frame of the engine does its work, from size changes and scene loads
 * through starts and updates to sequence steps and destruction. The tests boot a world from named
 * scene builders, run whole frames, and then look at what the probes wrote to TestWorld.Events, at
 * what SceneObject.Find still sees, or at counters kept by a sequence. Booting builds the first
 * scene without running a frame, so the first frame after it is number 1. Events is static and
 * already holds the boot entries, so tests clear it where those would get in the way.
 */
using System.Numerics;

namespace OrchardRush.Engine.Tests;

public class FrameOrderTests
{
    private static void Camera() => new SceneObject("Camera").AddComponent<Camera>();

    /// <summary>
    /// The collider lets the pointer find the object and the probe logs the presses and releases it
    /// is given; without either, the pointer tests would see nothing.
    /// </summary>
    private static SceneObject Button(string name, float x, float z = 0f)
    {
        var obj = new SceneObject(name).At(x, 0f, z);
        obj.AddComponent<Collider2D>();
        obj.AddComponent<Probe>();
        return obj;
    }

    [Fact]
    public void EveryComponentOfASceneIsCreatedBeforeAnyStarts()
    {
        TestWorld.Boot(("A", () =>
        {
            new SceneObject("one").AddComponent<Probe>();
            new SceneObject("two").AddComponent<Probe>();
        }
        ));
        // No frame has run yet: both stages belong to the boot itself, and each goes through all
        // objects before the next begins.
        Assert.Equal(["awake one", "awake two", "loaded one", "loaded two"], TestWorld.Events);
    }

    [Fact]
    public void StartRunsBeforeTheFirstUpdateInTheFirstFrame()
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("one").AddComponent<Probe>()));
        // Drops the awake and loaded entries of the boot, so that the list below holds only what
        // the two frames add.
        TestWorld.Events.Clear();
        world.Frames(2);
        Assert.Equal(["start one frame 1", "update one frame 1", "update one frame 2"], TestWorld.Events);
    }

    [Fact]
    public void InactiveObjectsStartOnlyOnceShown()
    {
        SceneObject? hidden = null;
        var world = TestWorld.Boot(("A", () =>
        {
            hidden = new SceneObject("panel");
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
        }
        ));
        world.Frames(2);
        Assert.DoesNotContain(TestWorld.Events, e => e.StartsWith("start"));
        hidden!.SetActive(true);
        world.Frames(1);
        // Two frames went by while the panel was hidden, so its late start falls in frame 3, the
        // first one that finds it active.
        Assert.Contains("start panel frame 3", TestWorld.Events);
    }

    [Fact]
    public void PressGoesToTheColliderUnderThePointerAndReleaseToThePressedObject()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            Camera();
            Button("left", -1f);
            Button("right", 1f);
        }
        ));
        world.Frames(1);
        TestWorld.Events.Clear();
        world.Input.Press(world.Screen(new Vector2(-1f, 0f)));
        world.Input.Move(world.Screen(new Vector2(1f, 0f)));
        // The release is over the right button, but the press was on the left one.
        world.Input.Release(world.Screen(new Vector2(1f, 0f)));
        world.Frames(3);
        // The left button gets both events and the right one neither: the object pressed keeps the
        // pointer until it is let go, wherever that happens.
        Assert.Equal(["down left", "up left"], TestWorld.Events.Where(e => e.StartsWith("down ") || e.StartsWith("up ")));
    }

    [Fact]
    public void TheColliderNearestTheCameraTakesThePoint()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            Camera();
            Button("board", 0f, z: 0f);
            Button("panel", 0f, z: -5f);
        }
        ));
        world.Frames(1);
        // Both colliders cover the origin, so only depth decides: the panel at z -5 is nearer than
        // the board at z 0.
        Assert.Equal("panel", Physics2D.OverlapPoint(Vector2.Zero)?.SceneObject.Name);
    }

    [Fact]
    public void ANewScreenSizeIsAnnouncedOnceBeforeTheFramesSceneLoadAndUpdates()
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("a").AddComponent<Probe>()),
            ("B", () => new SceneObject("b").AddComponent<Probe>()));
        var renderer = (HeadlessRenderer)world.Runtime.Backends.Renderer;
        world.Frames(1);
        TestWorld.Events.Clear();
        // Set between frames and before the load is asked for; both wait for frame 2, which has to
        // take them in a fixed order.
        renderer.ScreenSize = new ScreenSize(1270, 1000);
        Scenes.LoadScene("B");
        world.Frames(2);
        // The old scene's object hears of the size first, and only then is B built. Object b is
        // not told of a resize, since the new size was already in force when it was made.
        Assert.Equal(["resized a frame 2 to 1270x1000", "awake b", "loaded b", "start b frame 2", "update b frame 2",
            "update b frame 3"], TestWorld.Events);
    }

    [Fact]
    public void ASizeThatComesBackBeforeTheNextFrameIsNoChange()
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("a").AddComponent<Probe>()));
        var renderer = (HeadlessRenderer)world.Runtime.Backends.Renderer;
        world.Frames(1);
        renderer.ScreenSize = new ScreenSize(360, 640);
        // Sizes are compared from frame to frame, so going to 360x640 and back to 540x960 between
        // two frames leaves no difference to announce.
        renderer.ScreenSize = new ScreenSize(540, 960);
        world.Frames(2);
        Assert.DoesNotContain(TestWorld.Events, e => e.StartsWith("resized", StringComparison.Ordinal));
    }

    [Fact]
    public void ASceneLoadTakesEffectAtTheStartOfTheNextFrame()
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("a").AddComponent<Probe>()),
            ("B", () => new SceneObject("b").AddComponent<Probe>()));
        world.Frames(1);
        Scenes.LoadScene("B");
        // LoadScene only notes the request: until the next frame begins, the old scene is whole
        // and can still be searched.
        Assert.NotNull(SceneObject.Find("a"));
        TestWorld.Events.Clear();
        world.Frames(1);
        Assert.Null(SceneObject.Find("a"));
        Assert.Equal("B", Scenes.ActiveScene);
        // The new object goes through its whole beginning in one frame, from awake to its first
        // update, so no frame passes with B loaded but not yet updated.
        Assert.Equal(["awake b", "loaded b", "start b frame 2", "update b frame 2"], TestWorld.Events);
    }

    [Fact]
    public void KeptObjectsSurviveASceneLoadAndTheirSequencesGoOn()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            var keeper = new SceneObject("keeper").AddComponent<Probe>();
            // Marks the object, not the component, so everything on it stays when scene B replaces
            // A.
            Scenes.KeepAcrossScenes(keeper.SceneObject);
        }
        ), ("B", () => { }
        ));
        world.Frames(1);
        var keeper = SceneObject.Find("keeper")!.GetComponent<Probe>()!;
        int steps = 0;
        keeper.StartSequence(Count());
        Scenes.LoadScene("B");
        world.Frames(3);
        Assert.NotNull(SceneObject.Find("keeper"));
        // One step is taken inside StartSequence and one in each of the three frames, 1 + 3 = 4,
        // so the frame that swaps the scenes does not cost the sequence a step.
        Assert.Equal(4, steps);
        Assert.Contains("loaded keeper", TestWorld.Events);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                steps++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void ASequenceRunsItsFirstStepInsideTheCallThatStartsIt()
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("owner").AddComponent<Probe>()));
        var owner = SceneObject.Find("owner")!.GetComponent<Probe>()!;
        var log = new List<string>();
        owner.StartSequence(Steps());
        // Checked before any frame runs: code after StartSequence can rely on everything up to the
        // first yield having happened.
        Assert.Equal(["first"], log);
        world.Frames(1);
        Assert.Equal(["first", "second"], log);

        IEnumerator<Wait> Steps()
        {
            log.Add("first");
            yield return Wait.Frame;
            log.Add("second");
        }
    }

    [Theory]
    // wait, frames until it resumes (at 1/60 s a frame, the first frame at or after the wait)
    [InlineData(0.5f, 30)]
    [InlineData(0.07f, 5)]
    [InlineData(0.2f, 12)]
    [InlineData(0f, 1)]
    public void AWaitOfSecondsResumesInTheFirstFrameAtOrAfterIt(float seconds, int frames)
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("owner").AddComponent<Probe>()));
        var owner = SceneObject.Find("owner")!.GetComponent<Probe>()!;
        long resumedIn = -1;
        // Started before the first frame, at frame count 0, so the frame number at which it
        // resumes is also the number of frames waited. For 0.07 s that is 0.07 x 60 = 4.2, rounded
        // up to frame 5; a wait of 0 still takes one frame.
        owner.StartSequence(Steps());
        // Two frames more than expected, so that a wait that ends late fails with its frame number
        // instead of with -1.
        world.Frames(frames + 2);
        Assert.Equal(frames, resumedIn);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            resumedIn = Time.FrameCount;
        }
    }

    [Fact]
    public void ASequenceEndsWithItsObject()
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("owner").AddComponent<Probe>()));
        var owner = SceneObject.Find("owner")!;
        int steps = 0;
        owner.GetComponent<Probe>()!.StartSequence(Forever());
        Templates.Destroy(owner);
        world.Frames(3);
        // The first step runs in StartSequence and the second in the next frame, because the
        // destroy takes effect only late in that frame. The two frames after it add nothing.
        Assert.Equal(2, steps);
        // The runtime must also let go of the sequence, not merely stop stepping it.
        Assert.Equal(0, world.Runtime.SequenceCount);

        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                steps++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void ADelayedDestroyHappensInTheFirstFrameAtOrAfterTheDelay()
    {
        var world = TestWorld.Boot(("A", () => _ = new SceneObject("effect")));
        world.Frames(1);
        Templates.Destroy(SceneObject.Find("effect")!, 0.5f);
        // 29 frames come to 29/60 s, about 0.483 s, just short of the delay; the thirtieth reaches
        // 0.5 s.
        world.Frames(29);
        Assert.NotNull(SceneObject.Find("effect"));
        world.Frames(1);
        Assert.Null(SceneObject.Find("effect"));
    }

    [Fact]
    public void ADestroyRequestedDuringUpdateHappensAfterTheUpdatesOfThatFrame()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            new SceneObject("a").AddComponent<Probe>();
            new SceneObject("b").AddComponent<Probe>();
        }
        ));
        world.Frames(1);
        var b = SceneObject.Find("b")!;
        Templates.Destroy(b);
        // Destroy only queues the object, so references to it stay usable for the rest of the
        // frame's work.
        Assert.False(b.IsDestroyed);
        world.Frames(1);
        Assert.True(b.IsDestroyed);
        Assert.Null(SceneObject.Find("b"));
    }

    [Fact]
    public void FindIsExactAndSeesOnlyActiveObjects()
    {
        TestWorld.Boot(("A", () =>
        {
            // Constructing an object is enough to put it in the scene being built, so the
            // reference can be dropped.
            _ = new SceneObject("Back");
            new SceneObject("hidden").SetActive(false);
        }
        ));
        Assert.NotNull(SceneObject.Find("Back"));
        Assert.Null(SceneObject.Find("back"));
        Assert.Null(SceneObject.Find("hidden"));
    }
}
