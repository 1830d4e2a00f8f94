/*
 * Tests when the runtime draws a frame and when it leaves the old picture standing. Settled builds
 * a scene that has come to rest; a test then makes a change, runs frames and compares
 * Headless.FramesDrawn with a count read beforehand. The first tests cover which changes count as
 * a new picture, and the later ones cover the slower drawing that sets in after a quiet time
 * without input. Drifting adds constant movement to the settled scene, so that in those tests
 * there is something new to draw in each frame.
 */
using System.Drawing;
using System.Numerics;

namespace OrchardRush.Engine.Tests;

public class PictureChangeTests
{
    private static readonly Texture s_texture = Texture.Solid("square", 8, 8, Color.White);
    private static readonly Texture s_otherTexture = Texture.Solid("other", 8, 8, Color.Black);

    /// <summary>
    /// Each key must match a name in the InlineData below, since the lookup throws on an unknown
    /// one. An action runs between frames, after the scene has settled, and gets the world only for
    /// changes that go through the host or need more frames.
    /// </summary>
    private static readonly Dictionary<string, Action<TestWorld>> s_changes = new()
    {
        ["nothing"] = _ => { },
        ["sprite swapped"] = _ => Fruit().Sprite = Sprite.Whole(s_otherTexture),
        ["sprite set again"] = _ => Fruit().Sprite = Fruit().Sprite,
        ["sprite cut again alike"] = _ => Fruit().Sprite = Cut(6f),
        ["sprite cut less than a pixel narrower"] = _ => Fruit().Sprite = Cut(6.7f),
        ["sprite cut a pixel narrower"] = _ => Fruit().Sprite = Cut(5f),
        ["sprite cleared"] = _ => Fruit().Sprite = null,
        ["tint"] = _ => Fruit().Color = Color.Black,
        ["tint set again"] = _ => Fruit().Color = Color.White,
        ["sorting order"] = _ => Fruit().SortingOrder = 3,
        ["text changed"] = _ => Label().Text = "13",
        ["text set again"] = _ => Label().Text = string.Concat("1", "2"),
        ["text colour"] = _ => Label().Color = Color.Black,
        ["text made bold"] = _ => Label().Bold = true,
        ["moved"] = _ => Find("fruit").Transform.LocalPosition = new Vector3(1f, 0f, 0f),
        ["moved to where it is"] = _ => Find("fruit").Transform.LocalPosition = Vector3.Zero,
        ["rotated"] = _ => Find("fruit").Transform.LocalEulerZ = 30f,
        ["scaled"] = _ => Find("fruit").Transform.LocalScale = new Vector3(2f, 2f, 1f),
        ["child moved"] = _ => Find("leaf").Transform.LocalPosition = new Vector3(0f, 1f, 0f),
        ["parent of a drawable moved"] = _ => Find("holder").Transform.LocalPosition = new Vector3(0f, 1f, 0f),
        ["hidden"] = _ => Find("fruit").SetActive(false),
        ["drawable disabled"] = _ => Fruit().Enabled = false,
        ["drawable added"] = _ => new SceneObject("new").AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(s_texture),
        ["destroyed"] = _ => Templates.Destroy(Find("fruit")),
        ["camera moved"] = _ => Camera.Main!.Transform.LocalPosition = new Vector3(0f, 1f, -10f),
        ["camera background"] = _ => Camera.Main!.BackgroundColor = Color.White,
        ["camera zoomed"] = _ => Camera.Main!.OrthographicSize = 4f,
        ["gui moved"] = _ => Find("overlay").GetComponent<GuiSquare>()!.Rect = new RectangleF(5f, 0f, 10f, 10f),
        ["scene loaded"] = _ => Scenes.LoadScene("A"),
        ["screen resized"] = world => world.Headless.ScreenSize = new ScreenSize(720, 960),
        ["invalidated by the host"] = world => world.Runtime.InvalidatePicture(),
        ["animation started"] = _ => Find("fruit").GetComponent<Animation>()!.Play("grow"),
        ["animation ended and holding"] = world =>
        {
            // The clip lasts 0.5 seconds, which is 30 frames at 60 a second, so 40 frames take it
            // past its end and leave it holding.
            Find("fruit").GetComponent<Animation>()!.Play("grow");
            world.Frames(40);
        },
    };

    /// <summary>
    /// The name must exist in the current scene; a missing object is not reported here but fails
    /// where the result is used.
    /// </summary>
    private static SceneObject Find(string name) => SceneObject.Find(name)!;

    private static SpriteRenderer Fruit() => Find("fruit").GetComponent<SpriteRenderer>()!;

    private static TextMesh Label() => Find("label").GetComponent<TextMesh>()!;

    /// <summary>
    /// Only the width varies between cuts. Against the settled width of 6, a width of 6.7 must
    /// count as the same look and a width of 5 as a new one.
    /// </summary>
    private static Sprite Cut(float width) => new(s_texture, new RectangleF(0f, 0f, width, 8f), new Vector2(0f, 0.5f));

    // A camera, a sprite with an animation, a child sprite, a sprite under an object that draws nothing, a text and a GUI
    // square; the first frame draws, the second finds nothing changed.
    private static TestWorld Settled()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            // The "camera moved" change keeps this z of -10, so the step in y is the only
            // difference it makes.
            new SceneObject("Camera").At(0f, 0f, -10f).AddComponent<Camera>();
            var fruit = new SceneObject("fruit");
            fruit.AddComponent<SpriteRenderer>().Sprite = Cut(6f);
            fruit.AddComponent<Animation>().Add(new AnimationClip("grow", 0.5f)
            {
                Scale = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 2f)),
            });
            new SceneObject("leaf", fruit).AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(s_texture);
            var holder = new SceneObject("holder");
            new SceneObject("stone", holder).AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(s_texture);
            new SceneObject("label").AddComponent<TextMesh>().Text = "12";
            new SceneObject("overlay").AddComponent<GuiSquare>();
        }
        ));
        world.Frames(2);
        return world;
    }

    [Theory]
    [InlineData("nothing", false)]
    // sprites: a new look draws, the same look set again does not
    [InlineData("sprite swapped", true)]
    [InlineData("sprite set again", false)]
    [InlineData("sprite cut again alike", false)]
    [InlineData("sprite cut less than a pixel narrower", false)]
    [InlineData("sprite cut a pixel narrower", true)]
    [InlineData("sprite cleared", true)]
    [InlineData("tint", true)]
    [InlineData("tint set again", false)]
    [InlineData("sorting order", true)]
    // text
    [InlineData("text changed", true)]
    [InlineData("text set again", false)]
    [InlineData("text colour", true)]
    [InlineData("text made bold", true)]
    // placement, of the drawable or of an ancestor
    [InlineData("moved", true)]
    [InlineData("moved to where it is", false)]
    [InlineData("rotated", true)]
    [InlineData("scaled", true)]
    [InlineData("child moved", true)]
    [InlineData("parent of a drawable moved", true)]
    // objects coming, going, shown and hidden
    [InlineData("hidden", true)]
    [InlineData("drawable disabled", true)]
    [InlineData("drawable added", true)]
    [InlineData("destroyed", true)]
    [InlineData("scene loaded", true)]
    // the view
    [InlineData("camera moved", true)]
    [InlineData("camera background", true)]
    [InlineData("camera zoomed", true)]
    [InlineData("gui moved", true)]
    [InlineData("screen resized", true)]
    [InlineData("invalidated by the host", true)]
    // animation: a running clip draws, a finished one holds its last pose without drawing
    [InlineData("animation started", true)]
    [InlineData("animation ended and holding", false)]
    public void AFrameDrawsOnlyWhenWhatItWouldDrawChanged(string change, bool draws)
    {
        var world = Settled();
        s_changes[change](world);
        // Read after the change, because the "animation ended and holding" change runs 40 frames
        // of its own and those drawings must not be counted.
        int drawn = world.Headless.FramesDrawn;

        world.Frames(1);

        Assert.Equal(draws, world.Runtime.PictureChanged);
        // The counter backs up the flag: a frame that reports a change must really have been
        // drawn, and drawn once.
        Assert.Equal(draws ? drawn + 1 : drawn, world.Headless.FramesDrawn);
    }

    [Fact]
    public void AChangeIsDrawnOnceAndTheFramesAfterItDrawNothing()
    {
        var world = Settled();
        Fruit().Color = Color.Black;
        world.Frames(1);
        // The count is taken after the frame that shows the new tint, so the five that follow must
        // add nothing to it.
        int drawn = world.Headless.FramesDrawn;

        world.Frames(5);

        Assert.False(world.Runtime.PictureChanged);
        Assert.Equal(drawn, world.Headless.FramesDrawn);
    }

    [Fact]
    public void EveryFrameOfADragDrawsEvenWhereNothingMoves()
    {
        var world = Settled();
        int drawn = world.Headless.FramesDrawn;
        var point = world.Screen(new Vector2(3f, 3f));
        world.Input.Press(point);
        world.Frames(4);
        world.Input.Release(point);
        world.Frames(1);
        // Four frames with the pointer held and one with the release make five drawings, though
        // the pointer stays on one point and no object moves.
        Assert.Equal(drawn + 5, world.Headless.FramesDrawn);

        // The release frame was the last one owed to the drag, so the next frame is quiet again.
        world.Frames(1);
        Assert.False(world.Runtime.PictureChanged);
    }

    [Fact]
    public void AFrameThatDrawsNothingStillRunsTheGame()
    {
        var world = Settled();
        TestWorld.Events.Clear();
        new SceneObject("counter").AddComponent<Probe>();
        // Settled has run frames 1 and 2, so the probe starts in frame 3. Its events are cleared,
        // which leaves the plain updates of frames 4 to 6 to compare.
        world.Frames(1);
        TestWorld.Events.Clear();

        world.Frames(3);

        Assert.False(world.Runtime.PictureChanged);
        Assert.Equal(["update counter frame 4", "update counter frame 5", "update counter frame 6"], TestWorld.Events);
    }

    /// <summary>
    /// The quiet time counted in frames at 60 a second. The cast drops any fraction and the extra
    /// frame takes the total past the limit; a quiet time of 2 seconds, for example, would give
    /// 121.
    /// </summary>
    private const int QuietFrames = (int)(AmbientPacing.QuietSeconds * 60f) + 1;

    // Something that plays by itself, as a hint's hand does: the fruit drifts every frame.
    private static TestWorld Drifting()
    {
        var world = Settled();
        new SceneObject("drift").AddComponent<Drift>();
        return world;
    }

    [Fact]
    public void WhileNobodyIsAtTheControlsWhatMovesByItselfIsDrawnAtAThirdOfTheRate()
    {
        var world = Drifting();
        world.Frames(30);
        int drawn = world.Headless.FramesDrawn;
        // These frames must still fall within the quiet time, which therefore has to last longer
        // than the 60 frames run so far. Until it is over, the drift is drawn at the full rate.
        world.Frames(30);
        Assert.Equal(drawn + 30, world.Headless.FramesDrawn);

        world.Frames(QuietFrames);
        // The count starts anew here, because the frames before the quiet time ran out were drawn
        // at the full rate.
        drawn = world.Headless.FramesDrawn;
        world.Frames(30);
        // At a third of the rate 30 frames hold 10 drawings. As 30 is a multiple of three, the
        // result is the same wherever in its cycle the pacing stands when the count starts.
        Assert.Equal(drawn + 30 / AmbientPacing.FramesPerDrawing, world.Headless.FramesDrawn);
    }

    // Any input wakes it: the pointer only moving over the window, a key held, a press held still.
    [Theory]
    [InlineData("hover")]
    [InlineData("key")]
    [InlineData("press")]
    public void TheFirstInputIsDrawnInItsFrameAndEveryFrameAfter(string input)
    {
        var world = Drifting();
        world.Frames(QuietFrames + 1);
        var point = world.Screen(new Vector2(2f, 2f));
        if (input == "hover")
            world.Input.Hover(point);
        else if (input == "key")
            world.Input.HoldKey(Key.Right);
        else
            world.Input.Press(point);
        // Read after the input but before any frame, so the first frame in the loop must already
        // be drawn. The input is given once and not repeated, yet it has to keep the full rate for
        // all ten frames; at the slow rate only three or four would be drawn.
        int drawn = world.Headless.FramesDrawn;

        for (int frame = 1; frame <= 10; frame++)
        {
            world.Frames(1);
            Assert.Equal(drawn + frame, world.Headless.FramesDrawn);
        }
    }

    [Fact]
    public void AChangeLeftForLaterIsDrawnByTheNextDrawing()
    {
        var world = Settled();
        world.Frames(QuietFrames);
        int drawn = world.Headless.FramesDrawn;
        for (int change = 0; change < 4; change++)
        {
            // The fruit starts out white, so beginning with black and alternating makes each
            // assignment a real change. The same colour set twice would draw nothing.
            Fruit().Color = change % 2 == 0 ? Color.Black : Color.White;
            // This is the longest a change may be put off, so each round must add exactly one
            // drawing wherever in the cycle the change falls.
            world.Frames(AmbientPacing.FramesPerDrawing);
            Assert.Equal(drawn + change + 1, world.Headless.FramesDrawn);
        }
    }

    // A window that lost its picture shows nothing whole until it is drawn, so that frame is never put off.
    [Theory]
    [InlineData("invalidated by the host")]
    [InlineData("screen resized")]
    public void WhileNobodyIsAtTheControlsTheWindowsOwnRedrawsAreDrawnInTheirFrame(string change)
    {
        var world = Drifting();
        world.Frames(QuietFrames);
        // Four frames in a row are more than the slow rate could draw one after another, so a
        // redraw that was put off would show up in one of them.
        for (int frame = 0; frame < 4; frame++)
        {
            if (change == "screen resized")
                world.Headless.ScreenSize = new ScreenSize(720 + frame, 960);
            else
                world.Runtime.InvalidatePicture();
            int drawn = world.Headless.FramesDrawn;
            world.Frames(1);
            Assert.Equal(drawn + 1, world.Headless.FramesDrawn);
        }
    }

    private sealed class Drift : Behaviour
    {
        /// <summary>
        /// The step is added to the current position, so no two frames show the fruit in the same
        /// place. The scene must contain a "fruit".
        /// </summary>
        public override void Update() => Find("fruit").Transform.LocalPosition += new Vector3(0.01f, 0f, 0f);
    }

    private sealed class GuiSquare : Behaviour
    {
        /// <summary>
        /// A field the "gui moved" change can replace between frames. Until then OnGui issues the
        /// same draw each frame, which must not count as a new picture.
        /// </summary>
        public RectangleF Rect = new(0f, 0f, 10f, 10f);

        public override void OnGui() => Gui.DrawTexture(Rect, s_texture);
    }
}
