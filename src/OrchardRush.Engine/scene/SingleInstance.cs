namespace OrchardRush.Engine;

/// <summary>The persistent single instance: the first copy of a class survives scene loads, later copies remove
/// their own object.</summary>
public static class SingleInstance
{
    /// <summary>Called when <paramref name="candidate"/> is created: true when it is (now) the one instance.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Behaviour
    {
        if (instance == null || instance.SceneObject.IsDestroyed)
        {
            Scenes.KeepAcrossScenes(candidate.SceneObject);
            instance = candidate;
            return true;
        }
        if (instance == candidate)
            return true;
        Templates.Destroy(candidate.SceneObject);
        return false;
    }
}
