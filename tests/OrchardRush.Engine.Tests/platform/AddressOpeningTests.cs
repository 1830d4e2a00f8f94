/*
 * Checks that a web or store address that cannot be opened is logged and reported to the caller's
 * callback once. The platform answers through a task: if it is already complete, the callback runs
 * inside OpenAddress, and if it completes later, the callback waits for the next frame. The first
 * test uses the world's own platform for the immediate case, and the second builds a runtime
 * around SlowPlatform, whose task the test completes by hand.
 */
namespace OrchardRush.Engine.Tests;

public class AddressOpeningTests
{
    private const string Address = "market://details?id=test.app";
    private const string FailureLog = "Could not open " + Address + ": no handler is available.";

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AnAddressThatCannotBeOpenedIsLoggedAndReportedAtOnce(bool opens, int reports)
    {
        var world = TestWorld.Boot(("A", () => { }
        ));
        world.Platform.OpensAddresses = opens;
        int failed = 0;
        AppServices.OpenAddress(Address, () => failed++);
        // The platform is asked whether or not it can open the address; only its answer differs.
        Assert.Equal([Address], world.Platform.OpenedAddresses);
        Assert.Equal(reports, failed);
        Assert.Equal(reports, world.Platform.Log.Count(line => line == FailureLog));
    }

    // The host finds out on a thread of its own; the game hears of it on the frame loop, in the next frame.
    [Fact]
    public void AnOpenerThatFailsLaterIsReportedInTheNextFrame()
    {
        // The backends are put together by hand because the platform has to be one whose answer
        // the test can hold back.
        var platform = new SlowPlatform();
        var backends = new RuntimeBackends(new FixedClock(FixedClock.SixtiethOfASecond), new ScriptedInput(),
            new HeadlessRenderer(new ScreenSize(540, 960)), new RecordingAudioOutput(), platform, new HeadlessAdNetwork(),
            new MemoryPreferenceStore());
        var runtime = new GameRuntime(backends, new SceneRegistry().Add("A", () => { }), seed: 1, identifier: "test.app");
        runtime.Boot("A");
        int failed = 0;
        AppServices.OpenAddress(Address, () => failed++);
        runtime.Frame();
        Assert.Equal(0, failed);
        platform.Opening.SetResult(false);
        // Completing the task must not call back by itself, since that could happen on another
        // thread; only the frame loop does.
        Assert.Equal(0, failed);
        runtime.Frame();
        Assert.Equal(1, failed);
        Assert.Equal([FailureLog], platform.Log);
        // One more frame shows that a finished report is not repeated.
        runtime.Frame();
        Assert.Equal(1, failed);
    }

    private sealed class SlowPlatform : IPlatformServices
    {
        public TaskCompletionSource<bool> Opening { get; } = new();

        public List<string> Log { get; } = new();

        public Task<bool> OpenAddress(string address) => Opening.Task;

        public void Quit() { }

        /// <summary>
        /// Implemented explicitly because the class already has a property called Log, and a type
        /// cannot have a method of the same name.
        /// </summary>
        void IPlatformServices.Log(string line) => Log.Add(line);
    }
}
