using System.Numerics;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>Where a new player's first level puts everything they touch and look at, in world units.</summary>
/// <param name="FastFour">Four fruits of a kind in a straight line on the first board, in drag order, or none when the
/// seed's first board has no such line.</param>
/// <param name="BesideFastFour">The fruits just past either end of <paramref name="FastFour"/>'s line.</param>
/// <param name="HintCaption">Where the first level's hint writes its caption.</param>
/// <param name="Chain">The fruits of a chain on the board after the fast four, in drag order.</param>
/// <param name="Board">The middle of the board, which the pause and end panels cover and the map shows tiles in.</param>
/// <param name="PanelBlank">A point of the end panel that is on no button.</param>
/// <param name="ChainCells">The cells of <paramref name="Chain"/>, (0, 0) at the bottom left.</param>
internal sealed record LevelOneLayout(
    WorldRegion Play,
    WorldRegion Sound,
    WorldRegion LevelOneTile,
    IReadOnlyList<Vector2> FastFour,
    IReadOnlyList<Vector2> BesideFastFour,
    WorldRegion HintCaption,
    IReadOnlyList<Vector2> Chain,
    WorldRegion Board,
    WorldRegion Score,
    WorldRegion LevelNumber,
    WorldRegion Pause,
    WorldRegion Resume,
    WorldRegion Menu,
    Vector2 PanelBlank,
    IReadOnlyList<(int X, int Y)> ChainCells);
