namespace OrchardRush.Desktop;

/// <summary>The game's icon in the files the release packages need: a PNG for each freedesktop (hicolor) size, a
/// Windows .ico and a macOS .icns, all painted by the game.</summary>
internal static class IconSet
{
    public const string IcoName = "OrchardRush.ico";
    public const string IcnsName = "OrchardRush.icns";

    private static readonly int[] s_hicolorSides = [16, 22, 24, 32, 48, 64, 128, 256, 512];
    private static readonly int[] s_icoSides = [16, 20, 24, 32, 40, 48, 64, IcoFormat.LargestSide];

    // The PNG types that Apple's own iconutil writes; the @2x ones (ic11 to ic14, ic10) are for Retina screens, and
    // icp4 and icp5 the 16 and 32 px icons of ordinary ones (the Finder's list, the Dock's smallest), painted at their
    // size rather than scaled down to a blur.
    private static readonly (string Type, int Side)[] s_icnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static string PngName(int side) => $"orchard-rush-{side}.png";

    public static void Write(string folder)
    {
        var sides = s_hicolorSides.Concat(s_icoSides).Concat(s_icnsTypes.Select(t => t.Side)).Distinct();
        var pngs = sides.AsParallel().ToDictionary(side => side, GameEntry.IconPng);
        Directory.CreateDirectory(folder);
        foreach (int side in s_hicolorSides)
            File.WriteAllBytes(Path.Combine(folder, PngName(side)), pngs[side]);
        File.WriteAllBytes(Path.Combine(folder, IcoName), IcoFormat.Pack([.. s_icoSides.Select(side => (side, pngs[side]))]));
        File.WriteAllBytes(Path.Combine(folder, IcnsName), IcnsFormat.Pack([.. s_icnsTypes.Select(t => (t.Type, pngs[t.Side]))]));
    }
}
