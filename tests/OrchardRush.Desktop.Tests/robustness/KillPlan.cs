namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>Where one kill is aimed: its kind and how far from that kind's moment, drawn from the test's seed.</summary>
internal sealed record KillPlan(KillKind Kind, TimeSpan Offset)
{
    // Seven kills in ten are aimed at a level's end, where progress is written.
    private const double AnywhereShare = 0.3;
    private const double BeforeSaveShare = 0.2;
    private const double DuringSaveShare = 0.3;

    // About one level from the first frame, so a kill lands in the splash, the menus or the level alike.
    private static readonly TimeSpan s_anywhereSpan = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan s_beforeSaveSpan = TimeSpan.FromMilliseconds(600);

    // A save writes a few kilobytes, forces them to disk and renames: the test sees 1 to 5 ms pass.
    private static readonly TimeSpan s_duringSaveSpan = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan s_afterSaveSpan = TimeSpan.FromMilliseconds(400);

    public static KillPlan Draw(Random random)
    {
        double roll = random.NextDouble();
        var kind = roll < AnywhereShare ? KillKind.Anywhere
            : roll < AnywhereShare + BeforeSaveShare ? KillKind.BeforeSave
            : roll < AnywhereShare + BeforeSaveShare + DuringSaveShare ? KillKind.DuringSave
            : KillKind.AfterSave;
        var span = kind switch
        {
            KillKind.Anywhere => s_anywhereSpan,
            KillKind.BeforeSave => s_beforeSaveSpan,
            KillKind.DuringSave => s_duringSaveSpan,
            _ => s_afterSaveSpan,
        };
        return new KillPlan(kind, span * random.NextDouble());
    }
}
