using OrchardRush.Board;

namespace OrchardRush.Chain;

/// <summary>The first time a player makes each kind of power fruit, a caption says what it does; each is told once
/// per player, and what was told is kept with the progress.</summary>
public static class PowerLessons
{
    /// <summary>The stored key that marks a power's lesson told: "Lesson1" (row) to "Lesson4" (the rainbow star).</summary>
    public static string Key(int power) => "Lesson" + power;

    public static string Caption(int power) => power switch
    {
        FruitSpawner.RowPower => "Power fruit! Set it off to clear its row",
        FruitSpawner.ColumnPower => "Power fruit! Set it off to clear its column",
        FruitSpawner.RowAndColumnPower => "Power fruit! It clears its row and column",
        _ => "Rainbow star! Links any fruit, clears a kind",
    };

    /// <summary>A chain has just made a fruit with <paramref name="power"/>.</summary>
    public static void Made(int power)
    {
        if (power is < FruitSpawner.RowPower or > FruitSpawner.AllOfTypePower || Preferences.GetInt(Key(power)) != 0)
            return;
        Preferences.SetInt(Key(power), 1);
        LessonCaption.Current?.Show(Caption(power));
    }
}
