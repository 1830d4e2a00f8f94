namespace OrchardRush.LevelMap;

/// <summary>The page strip: slides to a page by a fixed step per frame and lands exactly on it.</summary>
public sealed class GroupMap : Behaviour
{
    public const float dpf = 0.01f;

    public Transform m_tranform = null!;
    public float X;

    public override void Start() => m_tranform = Transform;

    public void Moveto(float x, float speed)
    {
        X = x;
        StartSequence(_MoveTo(X, speed));
    }

    /// <summary>Stops a slide and puts the strip at <paramref name="x"/>.</summary>
    public void Land(float x)
    {
        StopAllSequences();
        X = x;
        Transform.LocalPosition = Transform.LocalPosition with { X = x };
        GroupMoveControl.isMove = false;
    }

    private IEnumerator<Wait> _MoveTo(float x, float speed)
    {
        GroupMoveControl.isMove = true;
        // The step is per frame, not scaled by elapsed time: speed 15 gives 0.15, so 5.7 units
        // take about 38 frames.
        float step = speed * dpf;
        while (MathF.Abs(x - m_tranform.LocalPosition.X) > step)
        {
            var position = m_tranform.LocalPosition;
            position.X += position.X > x ? -step : step;
            m_tranform.LocalPosition = position;
            yield return Wait.Frame;
        }
        m_tranform.LocalPosition = m_tranform.LocalPosition with { X = x };
        GroupMoveControl.isMove = false;
    }
}
