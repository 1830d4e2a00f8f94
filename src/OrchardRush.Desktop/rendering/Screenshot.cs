namespace OrchardRush.Desktop;

/// <summary>Writes what the back buffer holds over the window as a PNG; call after drawing and before presenting.</summary>
internal static class Screenshot
{
    public static void Write(GraphicsDevice device, Rectangle window, string path)
    {
        int width = window.Width, height = window.Height;
        var pixels = new Color[width * height];
        device.GetBackBufferData(window, pixels, 0, pixels.Length);
        for (int i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;
        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var png = new MemoryStream();
        texture.SaveAsPng(png, width, height);
        // Written aside and moved into place, so whoever waits for the file never reads half of it.
        Engine.AtomicFile.Write(path, path + ".partial", png.GetBuffer().AsSpan(0, (int)png.Length));
    }
}
