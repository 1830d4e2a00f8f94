namespace OrchardRush.SceneContent;

internal static class PlayScene
{
    internal static void Build()
    {
        SceneKit.MainCamera(Color.FromBytes(250, 236, 210));
        PlayBoardContent.Build();
        PlayLevelContent.Build();
        PlayHintContent.Build();
    }
}
