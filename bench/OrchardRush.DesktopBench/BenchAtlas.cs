/*
 * Draws the discs into one pixel buffer, side by side in square cells, and hands out sprites that
 * cut a single disc back out. Create and Sprite rely on the same cell width and padding, so a
 * change to either must suit both.
 */
using OrchardRush.Engine;

namespace OrchardRush.DesktopBench;

/// <summary>One texture holding a row of antialiased discs, one colour each, with premultiplied edges.</summary>
internal sealed class BenchAtlas(EngineTexture texture, int cell)
{
    private const int Padding = 2;

    public static BenchAtlas Create(int count, int size, Func<int, EngineColor> colorOf)
    {
        int cell = size + 2 * Padding;
        int width = cell * count;
        var pixels = new byte[width * cell * 4];
        // For 96-pixel discs the cell is 100 wide, the centre 50 and the radius 47.
        float radius = size / 2f - 1f, centre = cell / 2f;
        for (int disc = 0; disc < count; disc++)
        {
            var color = colorOf(disc);
            for (int y = 0; y < cell; y++)
                for (int x = 0; x < cell; x++)
                {
                    float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                    // Coverage falls from 1 to 0 across one pixel at the rim: for radius 47 it is
                    // 1 at distance 46.5, 0.5 at 47 and 0 at 47.5.
                    float a = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                    int i = (y * width + disc * cell + x) * 4;
                    pixels[i] = (byte)(color.R * a * 255f);
                    pixels[i + 1] = (byte)(color.G * a * 255f);
                    pixels[i + 2] = (byte)(color.B * a * 255f);
                    pixels[i + 3] = (byte)(a * 255f);
                }
        }
        return new BenchAtlas(new EngineTexture("bench-atlas", width, cell, pixels), cell);
    }

    public Sprite Sprite(int disc, float pixelsPerUnit) =>
        new(texture, new System.Drawing.RectangleF(disc * cell + Padding, Padding, cell - 2 * Padding, cell - 2 * Padding),
            new System.Numerics.Vector2(0.5f, 0.5f), pixelsPerUnit);
}
