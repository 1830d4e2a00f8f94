/*
 * Tests which drawables reach the renderer and in what order. Each test builds a one-scene world
 * through Boot, runs whole frames and compares the names that RecordingRenderer kept from the last
 * frame. Distance, sorting order and creation order decide the scene pass, while the GUI pass is
 * ordered by depth. The frame-order test also reads the static TestWorld.Events log, which it
 * clears before the frame it checks.
 */
namespace OrchardRush.Engine.Tests;

public class DrawOrderTests
{
    private static readonly Sprite s_dot = Sprite.Whole(Texture.Solid("dot", 1, 1, Color.White));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no names carry over from
    /// another case.
    /// </summary>
    private readonly RecordingRenderer _renderer = new();

    private TestWorld Boot(Action build) => TestWorld.Boot(_renderer, ("A", build));

    /// <summary>
    /// The z given here is local to the parent, so a dot under a moved parent is sorted by the sum
    /// of both.
    /// </summary>
    private static SpriteRenderer Dot(string name, float z, int sortingOrder = 0, SceneObject? parent = null)
    {
        var renderer = new SceneObject(name, parent).At(0f, 0f, z).AddComponent<SpriteRenderer>();
        renderer.Sprite = s_dot;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    private static TextMesh Label(string name, float z, string text, int sortingOrder = 0)
    {
        var label = new SceneObject(name).At(0f, 0f, z).AddComponent<TextMesh>();
        label.Text = text;
        label.SortingOrder = sortingOrder;
        return label;
    }

    [Theory]
    // a sprite and then a text mesh, each with its sorting order and z; the names in drawing order
    // the same order: the larger z is farther, so it is drawn first
    [InlineData(0, 0f, 0, 2f, "text sprite")]
    // the sorting order outweighs z
    [InlineData(1, 5f, 0, 0f, "text sprite")]
    // a full tie: the one made first is drawn first
    [InlineData(0, 1f, 0, 1f, "sprite text")]
    public void DrawablesAreDrawnBackToFront(int spriteOrder, float spriteZ, int textOrder, float textZ, string expected)
    {
        var world = Boot(() =>
        {
            Dot("sprite", spriteZ, spriteOrder);
            Label("text", textZ, "7", textOrder);
        });
        world.Frames(1);
        Assert.Equal(expected.Split(' '), _renderer.Drawn);
    }

    [Fact]
    public void MovingAParentReordersItsChildAndTiesFallBackToCreationOrder()
    {
        // Assigned inside the build action, which has to run during Boot before the test can move
        // the holder.
        SceneObject? holder = null;
        var world = Boot(() =>
        {
            Dot("first", 0f);
            holder = new SceneObject("holder").At(0f, 0f, 1f);
            Dot("second", 0f, parent: holder);
        });
        world.Frames(1);
        // The child's own z is 0, but its holder stands at 1, so it counts as farther than "first"
        // and is drawn before it.
        Assert.Equal(["second", "first"], _renderer.Drawn);
        holder!.At(0f, 0f, 0f);
        world.Frames(1);
        // With the holder back at 0 both dots have z 0, and "first" leads because it was made
        // first.
        Assert.Equal(["first", "second"], _renderer.Drawn);
    }

    [Fact]
    public void OnlyActiveEnabledDrawablesWithSomethingToShowAreDrawn()
    {
        SceneObject? panel = null;
        var world = Boot(() =>
        {
            Dot("far", 3f);
            panel = Dot("panel", 2f).SceneObject;
            panel.SetActive(false);
            var hiddenParent = new SceneObject("hidden parent");
            hiddenParent.SetActive(false);
            Dot("under a hidden parent", 1f, parent: hiddenParent);
            Dot("disabled", 1f).Enabled = false;
            new SceneObject("no sprite").AddComponent<SpriteRenderer>();
            Label("no text", 1f, "");
            Label("near", 0f, "7");
        });
        world.Frames(1);
        Assert.Equal(["far", "near"], _renderer.Drawn);
        panel!.SetActive(true);
        world.Frames(1);
        // The panel's z of 2 puts it between 3 and 0, although it was inactive in the frame
        // before.
        Assert.Equal(["far", "panel", "near"], _renderer.Drawn);
    }

    [Fact]
    public void TheGuiPassComesLastInTheFrameAndDrawsDeepestFirst()
    {
        var world = Boot(() =>
        {
            new SceneObject("hud").AddComponent<Overlay>();
            new SceneObject("logic").AddComponent<Probe>();
        });
        // Started before frame 1, the sequence waits at its yield and logs when it is resumed,
        // after Update and before the GUI pass.
        SceneObject.Find("logic")!.GetComponent<Probe>()!.StartSequence(Step());
        TestWorld.Events.Clear();
        world.Frames(1);
        Assert.Equal(["start logic frame 1", "update logic frame 1", "sequence frame 1", "gui frame 1", "render frame 1"],
            TestWorld.Events);
        // A second frame is needed to catch a leftover depth: with 5 carried over, "near" would
        // tie with the others and come first as the earliest call.
        world.Frames(1);
        Assert.Equal(["far", "far again", "near"], _renderer.GuiDrawn);

        static IEnumerator<Wait> Step()
        {
            yield return Wait.Frame;
            TestWorld.Events.Add($"sequence frame {Time.FrameCount}");
        }
    }

    /// <summary>Draws at the depth a frame starts with, then deeper; a depth left over from the last frame would
    /// put its first draw behind the others.</summary>
    private sealed class Overlay : Behaviour
    {
        public override void OnGui()
        {
            if (Time.FrameCount == 1)
                TestWorld.Events.Add("gui frame 1");
            Draw("near");
            Gui.Depth = 5;
            Draw("far");
            Draw("far again");
        }

        private static void Draw(string name) =>
            Gui.DrawTexture(new System.Drawing.RectangleF(0, 0, 10, 10), Texture.Solid(name, 1, 1, Color.White));
    }
}
