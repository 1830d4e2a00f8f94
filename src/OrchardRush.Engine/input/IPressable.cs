namespace OrchardRush.Engine;

/// <summary>A component of an object with a collider that says whether a press on the object does something now;
/// the host shows a hand cursor over such objects.</summary>
public interface IPressable
{
    /// <summary>True when a press on this object would be taken now.</summary>
    bool TakesPress { get; }
}
