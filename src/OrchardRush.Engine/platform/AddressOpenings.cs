namespace OrchardRush.Engine;

/// <summary>The addresses being opened: each one that could not be opened is logged and reported to the game on the
/// frame loop, in the frame after the host found out.</summary>
internal sealed class AddressOpenings
{
    private readonly List<(Task<bool> Opening, string Address, Action? Failed)> _pending = new();

    internal void Watch(Task<bool> opening, string address, Action? failed)
    {
        if (opening.IsCompleted)
            Report(opening, address, failed);
        else
            _pending.Add((opening, address, failed));
    }

    internal void ReportFinished()
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var (opening, address, failed) = _pending[i];
            if (!opening.IsCompleted)
                continue;
            _pending.RemoveAt(i);
            Report(opening, address, failed);
        }
    }

    private static void Report(Task<bool> opening, string address, Action? failed)
    {
        if (opening.IsCompletedSuccessfully && opening.Result)
            return;
        AppServices.Log($"Could not open {address}: no handler is available.");
        failed?.Invoke();
    }
}
