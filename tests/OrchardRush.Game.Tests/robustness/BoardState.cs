namespace OrchardRush.Game.Tests;

/// <summary>Where the board of the open level stands between frames.</summary>
internal enum BoardState
{
    /// <summary>No level is open.</summary>
    Absent,

    /// <summary>A chain is resolving, the refill is pending or a fruit is falling.</summary>
    Busy,

    /// <summary>Nothing is resolving or falling.</summary>
    Idle,
}
