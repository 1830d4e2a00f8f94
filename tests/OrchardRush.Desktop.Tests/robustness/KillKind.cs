namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>When a kill is aimed: anywhere in a run, or around the save a won level makes.</summary>
internal enum KillKind
{
    /// <summary>At a random moment after the first frame: splash, menus or mid-level.</summary>
    Anywhere,

    /// <summary>Shortly before the level's save is due, timed from the length of the last level seen.</summary>
    BeforeSave,

    /// <summary>Just after the save's temporary file appears, while it is being written and renamed.</summary>
    DuringSave,

    /// <summary>Shortly after the save's rename, while the result panel shows and the next level loads.</summary>
    AfterSave,
}
