using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a MonoGame program can do: open a window and clear it. Its start-up is the floor ours is measured against;
// it prints when its first frame is drawn, as the game logs it, and runs until it is closed. With --sprite it also
// draws one window-sized texture, uploaded in its first frame as the game's splash is: the software renderer's first
// textured draw, which a clear never makes, is then in the floor too. --size WxH opens it at another size than the
// game's portrait 540 × 960, so a window of another shape is measured against a floor of the same area.
using var floor = new FloorWindow(args.Contains("--sprite"), WindowSize(args));
floor.Run();

static (int Width, int Height) WindowSize(string[] args)
{
    int at = Array.IndexOf(args, "--size");
    if (at < 0)
        return (540, 960);
    var parts = at + 1 < args.Length ? args[at + 1].Split('x') : [];
    if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int width) &&
        int.TryParse(parts[1], CultureInfo.InvariantCulture, out int height) && width > 0 && height > 0)
        return (width, height);
    Console.Error.WriteLine("OrchardRush.Floor: --size takes WIDTHxHEIGHT, e.g. --size 1280x720");
    Environment.Exit(2);
    return default;
}

internal sealed class FloorWindow : Game
{
    private readonly int _width, _height;
    private readonly bool _sprite;
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private bool _drawn;

    public FloorWindow(bool sprite, (int Width, int Height) size)
    {
        _sprite = sprite;
        (_width, _height) = size;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = _width, PreferredBackBufferHeight = _height };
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
            var pixels = new Color[_width * _height];
            Array.Fill(pixels, new Color(240, 106, 58));
            _texture = new Texture2D(GraphicsDevice, _width, _height);
            _texture.SetData(pixels);
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        batch.Draw(_texture, Vector2.Zero, Color.White);
        batch.End();
    }
}
