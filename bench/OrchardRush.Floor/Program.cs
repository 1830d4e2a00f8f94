using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a MonoGame program can do: open a window and clear it. Its start-up is the floor ours is measured against;
// it prints when its first frame is drawn, as the game logs it, and runs until it is closed.
using var floor = new FloorWindow();
floor.Run();

internal sealed class FloorWindow : Game
{
    private bool _drawn;

    public FloorWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        Window.Title = "Orchard Rush floor";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(250, 236, 210));
        base.Draw(gameTime);
        if (_drawn)
            return;
        _drawn = true;
        double sinceLaunch = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"First frame drawn {sinceLaunch:F0} ms after launch (unix ms {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()})"));
    }
}
