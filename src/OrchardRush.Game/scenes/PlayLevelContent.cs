namespace OrchardRush;

/// <summary>The level half of the play scene: play state, clock, panels and the pause button.</summary>
internal static class PlayLevelContent
{
    internal static void Build() { }
}
