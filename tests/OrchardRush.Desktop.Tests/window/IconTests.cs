using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Window;

[Collection(ManagedWindowGroup.Name)]
public class IconTests(WindowManagerDisplay display)
{
    [WindowFact]
    public void TheWindowHasTheGamesIconAndTitle()
    {
        using var data = new TempFolder();
        using var game = ManagedGame.Start(display, data.Path, "--windowed", "540x960");

        // _NET_WM_ICON is the width, the height, then one ARGB number a pixel.
        var numbers = game.Numbers("_NET_WM_ICON");
        Assert.Equal((64u, 64u), (numbers[0], numbers[1]));
        var pixels = numbers[2..];
        Assert.Equal(64 * 64, pixels.Length);
        // A tile of warm orange with the red apple in the middle.
        var centre = pixels[32 * 64 + 32];
        Assert.Equal(255u, centre >> 24);
        Assert.True(((centre >> 16) & 0xFF) > 2 * ((centre >> 8) & 0xFF), $"the icon's middle is {centre:X8}, not red");
        Assert.Contains(pixels, p => p >> 24 == 255 && ((p >> 8) & 0xFF) > 0x90 && ((p >> 16) & 0xFF) > 0xE0);
        Assert.Contains("\"Orchard Rush\"", game.Property("_NET_WM_NAME"));
    }
}
