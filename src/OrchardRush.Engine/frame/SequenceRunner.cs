namespace OrchardRush.Engine;

/// <summary>Steps the timed sequences of one runtime.</summary>
/// <remarks>A sequence's first step runs inside <see cref="Start"/>. Later steps run in <see cref="Advance"/>, once a
/// frame, when the wait is over: a frame wait in the next frame, a wait of seconds in the first frame whose game time
/// is at or past its end. Sequences started during <see cref="Advance"/> take their next step in a later frame.</remarks>
internal sealed class SequenceRunner
{
    // Frame times are sums of float deltas: a 0.5 s wait over thirty 1/60 s frames must not slip a frame.
    private const double TimeTolerance = 1e-5;

    private readonly List<Sequence> _running = new();

    internal int Count => _running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator<Wait> steps, double now, long frame)
    {
        var sequence = new Sequence(owner, steps);
        sequence.Step(now, frame);
        if (!sequence.Finished)
            _running.Add(sequence);
        return sequence;
    }

    internal void Advance(double now, long frame)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (sequence.Owner.SceneObject.IsDestroyed)
                sequence.Stop();
            if (sequence.Finished || sequence.YieldedInFrame == frame || now + TimeTolerance < sequence.ResumeAt)
                continue;
            sequence.Step(now, frame);
        }
        _running.RemoveAll(static sequence => sequence.Finished || sequence.Owner.SceneObject.IsDestroyed);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var sequence in _running)
            if (sequence.Owner == owner)
                sequence.Stop();
    }

    internal void Clear() => _running.Clear();
}
