using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a MonoGame program can do: open a window and clear it. Its start-up is the floor ours is measured against;
// it prints when its first frame is drawn, as the game logs it, and runs until it is closed. With --sprite it also
// draws one window-sized texture, uploaded in its first frame as the game's splash is: the software renderer's first
// textured draw, which a clear never makes, is then in the floor too.
using var floor = new FloorWindow(args.Contains("--sprite"));
floor.Run();

internal sealed class FloorWindow : Game
{
    private const int Width = 540, Height = 960;
    private readonly bool _sprite;
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private bool _drawn;

    public FloorWindow(bool sprite)
    {
        _sprite = sprite;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        Window.Title = "Orchard Rush floor";
    }

    protected override void LoadContent()
    {
        if (_sprite)
            _batch = new SpriteBatch(GraphicsDevice);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(250, 236, 210));
        if (_batch != null)
            DrawSprite(_batch);
        base.Draw(gameTime);
        if (_drawn)
            return;
        _drawn = true;
        double sinceLaunch = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"First frame drawn {sinceLaunch:F0} ms after launch (unix ms {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()})"));
    }

    private void DrawSprite(SpriteBatch batch)
    {
        if (_texture == null)
        {
            var pixels = new Color[Width * Height];
            Array.Fill(pixels, new Color(240, 106, 58));
            _texture = new Texture2D(GraphicsDevice, Width, Height);
            _texture.SetData(pixels);
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        batch.Draw(_texture, Vector2.Zero, Color.White);
        batch.End();
    }
}
