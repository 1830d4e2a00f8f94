namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>A level's saved result, as the preferences file holds it.</summary>
internal readonly record struct LevelRecord(int Stars, int Score, int Target, bool Unlocked);
