namespace OrchardRush;

internal static class HomeScene
{
    internal static void Build() => SceneKit.MainCamera(Color.FromBytes(250, 236, 210));
}
