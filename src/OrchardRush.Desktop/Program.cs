using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace OrchardRush.Desktop;

internal static class Program
{
    private static void Main()
    {
        using var window = new EmptyWindow();
        window.Run();
    }

    private sealed class EmptyWindow : Microsoft.Xna.Framework.Game
    {
        public EmptyWindow()
        {
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
            Window.Title = AppInfo.Title;
        }

        protected override void Draw(GameTime gameTime)
        {
            GraphicsDevice.Clear(new Microsoft.Xna.Framework.Color(250, 236, 210));
            base.Draw(gameTime);
        }
    }
}
