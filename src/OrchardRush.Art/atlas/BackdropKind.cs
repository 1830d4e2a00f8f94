namespace OrchardRush.Art;

/// <summary>The pictures that fill a whole screen behind its design column.</summary>
public enum BackdropKind
{
    /// <summary>The splash's sunburst with the logo and the fruit.</summary>
    Splash,

    /// <summary>The lively orchard with the logo near the top.</summary>
    Home,

    /// <summary>The calm orchard behind the board and the level map.</summary>
    Play,

    /// <summary>The lively orchard of a wide screen, with the logo left of the middle.</summary>
    HomeWide,
}
