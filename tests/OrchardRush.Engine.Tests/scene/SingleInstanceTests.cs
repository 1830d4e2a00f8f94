/*
 * Tests that SingleInstance.Claim keeps one live Jukebox across scene loads. Awake makes the claim
 * through a static field, which a later copy loses and a new object wins once the holder is
 * destroyed.
 */
namespace OrchardRush.Engine.Tests;

public class SingleInstanceTests
{
    private sealed class Jukebox : Behaviour
    {
        public static Jukebox? Instance;
        public int Updates;

        public override void Awake() => SingleInstance.Claim(ref Instance, this);
        public override void Update() => Updates++;
    }

    private static void Home() => new SceneObject("jukebox").AddComponent<Jukebox>();

    [Fact]
    public void ALaterCopyRemovesItsOwnObjectAndTheFirstKeepsItsState()
    {
        // The static field outlives a test, so it is cleared before Boot runs Awake.
        Jukebox.Instance = null;
        var world = TestWorld.Boot(("Home", Home), ("Map", () => { }));
        var first = Jukebox.Instance!;
        world.Frames(3);
        Scenes.LoadScene("Map");
        world.Frames(1);
        Scenes.LoadScene("Home");
        world.Frames(2);
        Assert.Same(first, Jukebox.Instance);
        Assert.Single(world.Runtime.ObjectsNamed("jukebox"));
        // The first jukebox ran through every frame, also in "Map": 3 + 1 + 2 = 6.
        Assert.Equal(6, first.Updates);
    }

    [Fact]
    public void AnInstanceWhoseObjectWasDestroyedIsReplaced()
    {
        Jukebox.Instance = null;
        var world = TestWorld.Boot(("Home", Home));
        Templates.Destroy(Jukebox.Instance!.SceneObject);
        // The frame lets the destruction take effect before the next claim.
        world.Frames(1);
        Home();
        Assert.False(Jukebox.Instance.SceneObject.IsDestroyed);
        Assert.True(Jukebox.Instance.SceneObject.KeptAcrossScenes);
    }
}
