using System.Runtime.CompilerServices;
using OrchardRush.Art;

namespace OrchardRush.SceneContent;

/// <summary>Every picture of the board, its effects and score popups, from the artwork, with the popups' units
/// digits placed off centre. Made once per painting of the art, so every launch shares it.</summary>
internal sealed class BoardSprites
{
    // The digits' outlines touch, as in lettering, rather than their cells.
    private const float Spacing = 0.8f;

    private static readonly ConditionalWeakTable<GameArt, BoardSprites> s_made = new();

    private BoardSprites(GameArt art)
    {
        Art = art;
        DigitStep = art.ScoreDigit[0].WorldSize.X * Spacing;
        UnitsOfTwo = Shifted(art.ScoreDigit[0], Spacing / 2f);
        UnitsOfThree = Shifted(art.ScoreDigit[0], Spacing);
    }

    internal static BoardSprites Shared => s_made.GetValue(SceneArt.Current, static art => new BoardSprites(art));

    internal GameArt Art { get; }

    /// <summary>How far apart a popup's digits sit.</summary>
    internal float DigitStep { get; }

    /// <summary>A units 0 half a step right of the centre, for two-digit popups.</summary>
    internal Sprite UnitsOfTwo { get; }

    /// <summary>A units 0 a whole step right of the centre, for three-digit popups.</summary>
    internal Sprite UnitsOfThree { get; }

    // The same picture drawn `widths` of its width right of the renderer, by moving the pivot left.
    private static Sprite Shifted(Sprite digit, float widths) =>
        new(digit.Texture, digit.Rect, digit.Pivot - new Vector2(widths, 0f), digit.PixelsPerUnit);
}
