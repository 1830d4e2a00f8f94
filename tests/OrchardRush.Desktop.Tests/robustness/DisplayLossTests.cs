/*
 * Turns the sound switch off in a running game, kills its window from outside and checks that the
 * game ends with exit code 1, logs the lost display and the save, and leaves the switch in the
 * preferences file.
 */
using OrchardRush.Desktop.Tests.EndToEnd;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.Screens;

namespace OrchardRush.Desktop.Tests.Robustness;

[Collection(GameWindowGroup.Name)]
public class DisplayLossTests(XDisplay display)
{
    [WindowFact]
    public void AKilledWindowStillSavesTheSwitchesBeforeTheGameEnds()
    {
        var sound = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed).Sound;
        using var data = new TempFolder();
        using var game = GameWindow.Start(display, data.Path, "--time-scale", "4");
        game.WaitForHome();
        var on = game.Capture(sound);
        game.Click(sound.Centre);
        // The game must have taken the click before the kill, or there would be no changed switch
        // to save.
        game.WaitForChange(sound, on, "the switch turning off");

        string window = Xdotool.WindowOf(display.Name, game.Game);
        Xdotool.Run(display.Name, "windowkill", window);

        Assert.Equal(1, game.Game.WaitForExit());
        Assert.Contains(game.Game.Lines, line => line.Contains(HostComposition.DisplayLostLog + "; progress saved", StringComparison.Ordinal));
        Assert.Equal(1, SavedPreferences.Read(data.Path).Int(ButtonController.SOUNDSTATE));
    }
}
