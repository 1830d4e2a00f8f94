using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>A headless game on a store of its own, started through the splash's first frame (which seeds the level
/// table and creates the objects that live for the whole run), with steps that open scenes and press buttons.</summary>
internal sealed class GameSession : IDisposable
{
    private readonly TempDataDir _dir;

    private GameSession(TempDataDir dir, Action? prepareStore)
    {
        _dir = dir;
        Game = HeadlessGame.Boot(dir.Path);
        prepareStore?.Invoke();
        Game.Frame();
    }

    public HeadlessGame Game { get; }

    public HeadlessRenderer Renderer => (HeadlessRenderer)Game.Runtime.Backends.Renderer;

    public RecordingAudioOutput Audio => (RecordingAudioOutput)Game.Runtime.Backends.Audio;

    /// <summary>A fresh launch; <paramref name="prepareStore"/> runs before the first frame, so before the seeding.</summary>
    public static GameSession Start(Action? prepareStore = null) => new(new TempDataDir(), prepareStore);

    public GameSession Open(string scene)
    {
        Game.LoadScene(scene);
        Game.Frame();
        return this;
    }

    /// <summary>Opens level <paramref name="level"/> as its tile does; after this frame its clock has run once.</summary>
    public GameSession OpenLevel(int level)
    {
        ButtonActionController.s_Item(Player.Load(level));
        Game.Frame();
        return this;
    }

    /// <summary>Runs the clock of the open level until it runs out, with <paramref name="score"/> scored.</summary>
    public void FinishLevel(int score)
    {
        PlayerInfo.Info.Score = score;
        Timer.time = FixedClock.SixtiethOfASecond / 2f;
        Game.Frame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Game.Frame();
    }

    /// <summary>Presses and releases the active object <paramref name="name"/>, a frame each.</summary>
    public void Tap(string name)
    {
        var at = WorldOf(name);
        Game.PointerDown(at);
        Game.Frame();
        Game.PointerUp(at);
        Game.Frame();
    }

    public void PressBack()
    {
        Game.PressBack();
        Game.Frame();
    }

    public Vector2 WorldOf(string name)
    {
        var target = Game.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");
        var position = target.Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    public SceneObject Object(string name) =>
        Game.Runtime.ObjectsNamed(name).Single(obj => !obj.IsDestroyed);

    public void Dispose()
    {
        Game.Dispose();
        _dir.Dispose();
    }
}
