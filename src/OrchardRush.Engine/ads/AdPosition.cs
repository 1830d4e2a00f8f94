namespace OrchardRush.Engine;

/// <summary>Where a banner is anchored on the screen.</summary>
public enum AdPosition
{
    /// <summary>Centred along the top edge.</summary>
    Top,

    /// <summary>Centred along the bottom edge.</summary>
    Bottom,
}
