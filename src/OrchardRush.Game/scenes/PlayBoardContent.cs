namespace OrchardRush;

/// <summary>The board half of the play scene: fruits, chain, effects and the HUD numbers.</summary>
internal static class PlayBoardContent
{
    internal static void Build() { }
}
