using System.Numerics;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>Where a new player's first level puts everything they touch and look at, in world units.</summary>
/// <param name="Chain">The fruits of a chain on the first board, in drag order.</param>
/// <param name="Board">The middle of the board, which the pause and end panels cover and the map shows tiles in.</param>
/// <param name="PanelBlank">A point of the end panel that is on no button.</param>
/// <param name="ChainCells">The cells of <paramref name="Chain"/>, (0, 0) at the bottom left.</param>
internal sealed record LevelOneLayout(
    WorldRegion Play,
    WorldRegion Sound,
    WorldRegion LevelOneTile,
    IReadOnlyList<Vector2> Chain,
    WorldRegion Board,
    WorldRegion Score,
    WorldRegion LevelNumber,
    WorldRegion Pause,
    WorldRegion Resume,
    WorldRegion Menu,
    Vector2 PanelBlank,
    IReadOnlyList<(int X, int Y)> ChainCells);
