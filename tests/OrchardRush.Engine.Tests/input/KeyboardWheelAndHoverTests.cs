/*
 * Checks how scripted keys, wheel turns and pointer moves reach the game through Input, and how
 * the object under the pointer is found. The script is queued on world.Input and played out as
 * frames run; a press closes its frame, so what is queued after it is seen in the next one.
 * Recorder copies the keys and wheel of each update for comparison, and Pressable stands for a
 * component that may or may not take a press.
 */
using System.Numerics;

namespace OrchardRush.Engine.Tests;

public class KeyboardWheelAndHoverTests
{
    private static void Camera() => new SceneObject("Camera").AddComponent<Camera>();

    private static SceneObject Target(string name, float x, float z = 0f)
    {
        var obj = new SceneObject(name).At(x, 0f, z);
        obj.AddComponent<Collider2D>();
        return obj;
    }

    [Fact]
    public void KeysAndWheelTurnsAreSeenInTheFramesTheirScriptPlacesThem()
    {
        var world = TestWorld.Boot(("A", () => new SceneObject("recorder").AddComponent<Recorder>()));
        world.Input.KeyDown(Key.Enter);
        world.Input.Wheel(-1f);
        // Ends the first frame's share of the script: Enter and the turn of -1 come with this
        // press, and all that follows belongs to frame 2.
        world.Input.Press(Vector2.Zero);
        world.Input.KeyDown(Key.Right);
        world.Input.Back();
        world.Input.Wheel(2f);
        world.Input.Wheel(0.5f);
        world.Frames(3);
        // Back arrives as Escape, and the two turns of one frame add up, 2 + 0.5 = 2.5. The third
        // frame is empty because both key presses and wheel turns last for a single frame.
        Assert.Equal(
        [
            (KeySet.Of(Key.Enter), -1f),
            (KeySet.Of(Key.Right, Key.Escape), 2.5f),
            (KeySet.Empty, 0f),
        ], Recorder.Frames);
    }

    [Theory]
    // a set holds what was put in and nothing else; None is never a member
    [InlineData(new[] { Key.A, Key.F12, Key.RightAlt }, Key.F12, true)]
    [InlineData(new[] { Key.A, Key.F12 }, Key.B, false)]
    [InlineData(new[] { Key.None }, Key.None, false)]
    [InlineData(new Key[0], Key.Enter, false)]
    public void AKeySetHoldsItsKeys(Key[] keys, Key asked, bool held)
    {
        var set = KeySet.Of(keys);
        Assert.Equal(held, set.Contains(asked));
        // Holds for keys that were not in the set too, so taking out an absent key does no harm.
        Assert.False(set.Without(asked).Contains(asked));
        // All is true for an empty array, so no keys and None alone both count as an empty set.
        Assert.Equal(keys.All(key => key == Key.None), set.IsEmpty);
    }

    [Fact]
    public void TheHoveredObjectIsTheColliderNearestTheCameraUnderAMouseThatStaysUntilItLeaves()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            Camera();
            Target("board", 0f, z: 0f);
            Target("panel", 0f, z: -5f);
            Target("side", 2f);
        }
        ));
        world.Input.Hover(world.Screen(Vector2.Zero));
        world.Frames(1);
        Assert.Equal("panel", Input.Hovered?.Name);
        world.Input.Press(world.Screen(new Vector2(2f, 0f)));
        world.Input.Release(world.Screen(new Vector2(2f, 0f)));
        world.Frames(3);
        // The mouse was over the screen before the press, so it still hovers where the button was
        // let go.
        Assert.Equal("side", Input.Hovered?.Name);
        world.Input.Leave();
        world.Frames(1);
        // Once the mouse has left, there is no hovered object at all, rather than the last one
        // found.
        Assert.Null(Input.Hovered);
        Assert.False(Input.PointerPresent);
    }

    [Fact]
    public void WithoutAMouseThePointerIsOverTheScreenOnlyWhileItTouches()
    {
        var world = TestWorld.Boot(("A", () =>
        {
            Camera();
            Target("button", 0f);
        }
        ));
        // No Hover comes first, so this press is a touch, and the pointer exists only from here to
        // the release.
        world.Input.Press(world.Screen(Vector2.Zero));
        world.Frames(1);
        Assert.Equal("button", Input.Hovered?.Name);
        world.Input.Release(world.Screen(Vector2.Zero));
        world.Frames(2);
        Assert.Null(Input.Hovered);
    }

    [Theory]
    // what the pressable part says, whether it is enabled, and whether the host is told of a press to take
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ThePointerIsOverAPressableOnlyWhereAnEnabledPartSaysItTakesAPress(bool takes, bool enabled, bool hand)
    {
        var world = TestWorld.Boot(("A", () =>
        {
            Camera();
            var pressable = Target("button", 0f).AddComponent<Pressable>();
            pressable.Takes = takes;
            pressable.Enabled = enabled;
            Target("plain", 2f);
        }
        ));
        world.Input.Hover(world.Screen(Vector2.Zero));
        world.Frames(1);
        // Both conditions are needed: a part that would take the press but is disabled gives
        // false, as does an enabled one that declines.
        Assert.Equal(hand, world.Runtime.PointerOverPressable);
        // hidden since the frame found it, it takes nothing
        SceneObject.Find("button")!.SetActive(false);
        // No frame runs between hiding the button and asking, so the property has to look at the
        // object's present state.
        Assert.False(world.Runtime.PointerOverPressable);
        world.Input.Hover(world.Screen(new Vector2(2f, 0f)));
        world.Frames(1);
        Assert.Equal("plain", Input.Hovered?.Name);
        // The plain object has a collider, so it is hovered, but nothing on it is pressable.
        Assert.False(world.Runtime.PointerOverPressable);
    }

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so the test can read it without holding the component, which the scene builder
        /// creates.
        /// </summary>
        public static readonly List<(KeySet Keys, float Wheel)> Frames = new();

        /// <summary>
        /// The list outlives a world, so each new recorder empties it of what an earlier one wrote.
        /// </summary>
        public override void Awake() => Frames.Clear();

        public override void Update() => Frames.Add((Input.KeysDown, Input.WheelDelta));
    }

    private sealed class Pressable : Behaviour, IPressable
    {
        public bool Takes { get; set; } = true;

        public bool TakesPress => Takes;
    }
}
