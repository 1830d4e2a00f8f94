/*
 * Checks what a paused runtime holds back and what it lets through. Setting Runtime.Paused leaves
 * frames being drawn, but the clock, updates, starts, sequences, animations and scene loads stand
 * still until it is cleared, and work already due is then done in the first frame that counts.
 * Each test sets up something pending, runs frames while paused to show that nothing comes of it,
 * and resumes to show that it was kept.
 */
using System.Numerics;

namespace OrchardRush.Engine.Tests;

public class PauseTests
{
    [Fact]
    public void WhilePausedFramesAreDrawnButNoTimePassesAndNothingUpdatesStartsOrSteps()
    {
        var clip = new AnimationClip("grow", 1f) { Scale = AnimationCurve.Of((0f, 1f), (1f, 2f)) };
        var world = TestWorld.Boot(("A", () =>
        {
            new SceneObject("one").AddComponent<Probe>();
            new SceneObject("grower").AddComponent<Animation>().Add(clip).Play();
        }
        ));
        world.Frames(1);
        long resumedIn = -1;
        SceneObject.Find("one")!.GetComponent<Probe>()!.StartSequence(Wait(0.1f));
        // Made after frame 1, so its start is due in frame 2, and the pause comes before that
        // frame.
        new SceneObject("late").AddComponent<Probe>();
        var grower = SceneObject.Find("grower")!.Transform;
        float scale = grower.LossyScale.X;
        double now = Time.Now;
        var renderer = (HeadlessRenderer)world.Runtime.Backends.Renderer;
        int drawn = renderer.FramesDrawn;
        // Clears what the late object logged when it was made, so that any entry found below comes
        // from a paused frame.
        TestWorld.Events.Clear();

        world.Runtime.Paused = true;
        world.Frames(30);
        Assert.Empty(TestWorld.Events);
        // The frame count stays at 1 as well, so code that counts frames is held up just like code
        // that measures seconds.
        Assert.Equal((now, 0f, 1L), (Time.Now, Time.DeltaTime, Time.FrameCount));
        Assert.Equal(-1, resumedIn);
        Assert.Equal(scale, grower.LossyScale.X);
        Assert.Equal(drawn + 30, renderer.FramesDrawn);

        world.Runtime.Paused = false;
        world.Frames(6);
        // the wait counts only the time that went on: six frames of 1/60 s after the first
        Assert.Equal("start late frame 2", TestWorld.Events[0]);
        Assert.Equal(7, resumedIn);
        Assert.True(grower.LossyScale.X > scale);

        IEnumerator<Wait> Wait(float seconds)
        {
            // In this method Wait alone means the local function, so the engine's type has to be
            // reached through its namespace.
            yield return Engine.Wait.Seconds(seconds);
            resumedIn = Time.FrameCount;
        }
    }

    [Fact]
    public void ASceneLoadAskedForBeforeAPauseWaitsForItsEnd()
    {
        var world = TestWorld.Boot(("A", () => { }
        ), ("B", () => new SceneObject("b").AddComponent<Probe>()));
        world.Frames(1);
        Scenes.LoadScene("B");
        world.Runtime.Paused = true;
        world.Frames(5);
        Assert.Equal("A", Scenes.ActiveScene);
        world.Runtime.Paused = false;
        world.Frames(1);
        Assert.Equal("B", Scenes.ActiveScene);
    }

    // The host's overlays take the input while the game waits; the game hears only that its press was let go.
    [Fact]
    public void APressReleasedWhileTheGameWaitedIsReleasedWhenItGoesOn()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            var button = new SceneObject("button");
            button.AddComponent<Collider2D>();
            button.AddComponent<Probe>();
        }
        ));
        world.Frames(1);
        world.Input.Press(world.Screen(Vector2.Zero));
        // Lets the button receive the press, so that it is the pressed object when the pause
        // begins.
        world.Frames(1);
        world.Runtime.Paused = true;
        world.Input.Release(world.Screen(new Vector2(3f, 0f)));
        world.Input.KeyDown(Key.Enter);
        world.Frames(3);
        Assert.DoesNotContain("up button", TestWorld.Events);
        world.Runtime.Paused = false;
        // The release is handed on now, to the button that was pressed, although the pointer was
        // let go away from it.
        world.Frames(1);
        Assert.Contains("up button", TestWorld.Events);
        // Enter went down during the pause and is dropped rather than kept, so a key meant for an
        // overlay does not act in the game.
        Assert.False(Input.AnyKeyDown);
    }
}
