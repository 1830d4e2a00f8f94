/*
 * Plays two games in turn on one data folder, so what the second shows can only come from what the
 * first saved. The rehearsal supplies the switch's place, and captures of that place stand for its
 * on and off states.
 */
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.Screens;

namespace OrchardRush.Desktop.Tests.EndToEnd;

[Collection(GameWindowGroup.Name)]
public class SavedSettingsTests(XDisplay display)
{
    [WindowFact]
    public void TheSoundSwitchTurnedOffStaysOffAfterARestart()
    {
        var sound = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed).Sound;
        using var data = new TempFolder();
        PixelGrid on, off;
        using (var first = GameWindow.Start(display, data.Path, "--time-scale", "4"))
        {
            first.WaitForHome();
            on = first.Capture(sound);
            first.Click(sound.Centre);
            // Off the switch, so it is seen at rest and not raised under the mouse.
            first.Hover(sound.Centre + new System.Numerics.Vector2(0f, 2.5f));
            first.WaitForChange(sound, on, "the switch turning off");
            off = first.WaitUntilSteady(sound, "the switch turned off");
            // The first game has to exit before the second starts and reads the folder.
            Assert.Equal(0, first.Quit());
        }

        using var second = GameWindow.Start(display, data.Path, "--time-scale", "4");
        second.WaitForHome();
        var restarted = second.Capture(sound);
        // Matching the off picture is not enough alone: the next check rules out a tolerance that
        // would accept both states.
        Assert.True(GameWindow.Same(restarted, off), $"after the restart the switch shows {restarted}, not {off}");
        Assert.True(GameWindow.Changed(restarted, on), "after the restart the switch is on again");
        // The stored 1 means the sound is off.
        Assert.Equal(1, SavedPreferences.Read(data.Path).Int(ButtonController.SOUNDSTATE));
    }
}
