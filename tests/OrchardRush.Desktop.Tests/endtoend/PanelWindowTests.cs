using System.Numerics;
using OrchardRush.Audio;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>The settings and how-to-play panels opened in the real window, by the mouse and by the keys.</summary>
[Collection(GameWindowGroup.Name)]
public class PanelWindowTests(XDisplay display)
{
    // The home screen's second row: how to play, settings, quit.
    private static readonly Vector2 s_settings = new(0f, -1.9f);

    // The music slider's minus button on the settings panel.
    private static readonly Vector2 s_musicDown = new(-1.62f, 1.8f);

    private static readonly WorldRegion s_musicSlider = new(new Vector2(0f, 1.8f), new Vector2(2.4f, 0.6f));

    // The picture of the how-to-play page shown.
    private static readonly WorldRegion s_picture = new(new Vector2(0f, 1.55f), new Vector2(3.6f, 2.2f));

    // How many Tabs from none take the focus ring to how to play, in reading order: play, the two switches, rate and
    // more, then how to play.
    private const int TabsToHelp = 6;

    [WindowFact]
    public void SettingsOpenByMouseTheMinusButtonLowersTheMusicAndEscapeClosesThemWithTheVolumeSaved()
    {
        using var data = new TempFolder();
        using (var window = GameWindow.Start(display, data.Path))
        {
            window.WaitForHome();
            var home = window.Capture(GameWindow.AboveBanner);
            window.Click(s_settings);
            window.WaitForChange(GameWindow.AboveBanner, home, "the settings opening");
            window.WaitUntilSteady(GameWindow.AboveBanner, "the settings");
            var full = window.Capture(s_musicSlider);
            window.Click(s_musicDown);
            window.Click(s_musicDown);
            window.WaitForChange(s_musicSlider, full, "the knob moving");
            window.Key("Escape");
            window.Hover(new Vector2(0f, -4f));
            window.WaitForMatch(GameWindow.AboveBanner, home, "the home screen again");
            Assert.Equal(0, window.Quit());
        }
        Assert.Equal(0.8f, SavedPreferences.Read(data.Path).Float(Volumes.MUSICVOLUME), 3);
    }

    [WindowFact]
    public void HowToPlayOpensByKeysAndItsPagesTurnWithPageDownAndTheWheel()
    {
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path);
        window.WaitForHome();
        var home = window.Capture(GameWindow.AboveBanner);
        for (int i = 0; i < TabsToHelp; i++)
            window.Key("Tab");
        window.Key("Return");
        window.WaitForChange(GameWindow.AboveBanner, home, "how to play opening");
        var first = window.WaitUntilSteady(s_picture, "the first page");

        window.Key("Next");
        window.WaitForChange(s_picture, first, "the second page");
        window.Wheel(new Vector2(0f, 0f), 1);
        window.WaitForMatch(s_picture, first, "the wheel bringing the first page back");

        window.Key("Escape");
        window.WaitForChange(s_picture, first, "how to play closing");
        Assert.Equal(0, window.Quit());
    }
}
