/*
 * Plays a million random input events through the game and checks it after each frame.
 * PointerFuzzer queues the events, the frame consumes them, and GameWatch looks for faults and
 * tallies what was reached. When the back key quits the game, a new one boots on the same folder,
 * so progress carries over.
 */
using System.Diagnostics;
using OrchardRush.Screens;
using Xunit.Abstractions;

namespace OrchardRush.Game.Tests;

public class InputFuzzTests(ITestOutputHelper output)
{
    private const int Events = 1_000_000;
    private const int Seed = 2024;

    [Fact]
    public void AMillionRandomPointerEventsAndBackKeysBreakNothing()
    {
        using var dir = new TempDataDir();
        var random = new Random(Seed);
        var fuzzer = new PointerFuzzer(random);
        var watch = new GameWatch();
        var clock = Stopwatch.StartNew();
        int launches = 1;
        var game = HeadlessGame.Boot(dir.Path, Seed);
        for (long sent = 0; sent < Events;)
        {
            if (game.QuitRequested)
            {
                game.Dispose();
                // Each launch has its own seed, 2025 for the second, yet the whole run stays
                // repeatable.
                game = HeadlessGame.Boot(dir.Path, Seed + launches++);
                fuzzer.Reset();
                watch.Relaunched();
            }
            // A frame adds 0 to 2 events, so the total may pass the limit by one.
            sent += fuzzer.QueueFrame(game);
            game.Frame();
            string? fault = watch.Check(game, fuzzer.Held);
            Assert.True(fault == null, $"After {sent} events, frame {watch.Frames}, in {game.ActiveScene}: {fault}.");
        }
        game.Dispose();
        clock.Stop();

        output.WriteLine($"{Events} events in {watch.Frames} frames, {clock.Elapsed.TotalSeconds:F1} s; {launches} launches, " +
            $"{watch.SceneChanges} scene changes, {watch.Resolutions} chains resolved ({watch.PowerChains} with a power), " +
            $"{watch.Wins} levels won, {watch.Losses} lost, " +
            $"{watch.IdleChecks} idle boards checked.");
        output.WriteLine(string.Join(", ", watch.FramesPerScene.Select(scene => $"{scene.Key}: {scene.Value} frames")));
        // Guards against a run that passes because it never left the menus.
        foreach (var scene in (string[])[SceneNames.Splash, SceneNames.Home, SceneNames.Maps, SceneNames.Play])
            Assert.True(watch.FramesPerScene.ContainsKey(scene), $"The fuzz never reached {scene}.");
        Assert.True(watch.Resolutions > 0 && watch.IdleChecks > 0, "The fuzz never resolved a chain on a checked board.");
    }
}
