namespace OrchardRush.Engine;

/// <summary>A running timed sequence; it belongs to the behaviour that started it and ends with its object.</summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> _steps;

    internal Sequence(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    /// <summary>The behaviour that started the sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the sequence has run its last step or was stopped.</summary>
    public bool Finished { get; private set; }

    internal double ResumeAt { get; private set; }

    internal long YieldedInFrame { get; private set; }

    /// <summary>Ends the sequence where it stands.</summary>
    public void Stop() => Finished = true;

    internal void Step(double now, long frame)
    {
        if (Finished)
            return;
        if (!_steps.MoveNext())
        {
            Finished = true;
            return;
        }
        ResumeAt = now + _steps.Current.Duration;
        YieldedInFrame = frame;
    }
}
