using OrchardRush.Art;

namespace OrchardRush.SceneContent;

/// <summary>What the menus draw besides the artwork: the text colour, the shade behind panels, the fade, and the
/// artwork's switches in the order the game's switch table takes them.</summary>
internal static class MenuSprites
{
    // Larger than any screen, so a panel's shade covers it on any window and through the panel's animation.
    private const float ShadeSize = 40f;

    /// <summary>Dark warm brown, as the art's own lettering.</summary>
    internal static readonly Color Ink = Color.FromBytes(107, 50, 16);

    internal static Sprite PanelShade { get; } =
        Sprite.Whole(Texture.Solid("panel shade", 1, 1, new Color(0f, 0f, 0f, 0.45f)), 1f / ShadeSize);

    internal static Texture FadeOverlay { get; } = Texture.Solid("fade", 1, 1, Color.Black);

    /// <summary>A unit square of the HUD's top green, to carry the HUD up a tall screen.</summary>
    internal static Sprite HudTop { get; } = Sprite.Whole(Texture.Solid("hud top", 1, 1, ArtLayout.HudTopColor), 1f);

    /// <summary>A one-unit square of the ink's brown, mostly opaque, stretched behind a short message.</summary>
    internal static Sprite NoticePlate { get; } = Sprite.Whole(Texture.Solid("notice plate", 1, 1, new Color(0.3f, 0.14f, 0.05f, 0.85f)), 1f);

    /// <summary>The eight switch sprites in <see cref="Screens.ButtonController.ButtonSprite"/> order: home sound on, off,
    /// music on, off, then the same four for the pause panel.</summary>
    internal static Sprite[] SwitchSprites(GameArt art) => [.. art.SwitchSprite];

    /// <summary>Hands the run's button controller the switch sprites of <paramref name="art"/>, the art a scene is built
    /// from: after a resize the controller's own set is of the launch's resolution, and a switch showing a sprite that
    /// none of its looks holds would take no hover look and no focus.</summary>
    internal static void UseSwitchesOf(GameArt art)
    {
        if (Screens.ButtonController.m_ButtonController is { } buttons)
            buttons.ButtonSprite = SwitchSprites(art);
    }

    /// <summary>The on and off looks of the switch whose on sprite is <paramref name="first"/>.</summary>
    internal static ButtonSprites[] SwitchLooks(GameArt art, int first) =>
    [
        new(art.SwitchSprite[first], art.SwitchSpritePressed[first], art.SwitchSpriteHover[first]),
        new(art.SwitchSprite[first + 1], art.SwitchSpritePressed[first + 1], art.SwitchSpriteHover[first + 1]),
    ];
}
