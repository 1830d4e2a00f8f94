using OrchardRush.Art;
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.Effects;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The board half of the play scene: background, fruits, chain, effects, score popups and the HUD.</summary>
internal static class PlayBoardContent
{
    internal const string FruitName = "Fruit";
    internal const string LineName = "Line";
    internal const string ScreenName = "BoardScreen";
    internal const string CursorName = "BoardCursor";
    internal const string CursorFrameName = "BoardCursorFrame";
    internal static readonly string[] EffectNames = ["Blast", "AddPower", "BlastPark", "PowerMarker", "Light", "FireStar"];
    internal static readonly string[] PopupNames = ["ScoreSmall", "ScoreTens", "ScoreHundreds"];

    private const float TextDepth = -0.1f;
    private const float OverFruit = -0.1f;
    private const float NumberSize = 0.46f;

    // In front of the fruits and their link lines, behind the HUD and panels.
    private const float CursorZ = -0.3f;

    // The backdrop's wells are centred on the cells, which sit a little above the board object.
    internal const float BackdropY = 0.03f;

    internal static void Build()
    {
        var sprites = BoardSprites.Shared;
        var art = sprites.Art;
        MenuKit.Background(BackdropKind.Play);
        var board = new SceneObject("FruitParent");
        board.Transform.LocalPosition = PlayLayout.BoardOrigin;
        var backdrop = new SceneObject("BoardBackdrop", board).At(0f, BackdropY, PlayLayout.BoardBackdropZ);
        backdrop.AddComponent<SpriteRenderer>().Sprite = art.BoardBackdrop;
        var screen = new SceneObject(ScreenName);

        var drop = new SceneObject("DropAll").AddComponent<DropAll>();
        drop.Enabled = false;

        var spawner = new SceneObject("FruitSpawner").AddComponent<FruitSpawner>();
        // Fruits fall in from under the HUD; outside the board's frame they are not drawn.
        var frame = ClipRect.Around(new Vector2(backdrop.Transform.Position.X, backdrop.Transform.Position.Y), art.BoardBackdrop.WorldSize);
        spawner.FruitTemplate = FruitTemplate(frame);
        spawner.FruitSprite = [.. art.Fruit];
        spawner.FruitSpriteHold = [.. art.FruitHeld];
        spawner.FruitParent = board;

        var cursor = new SceneObject(CursorName).AddComponent<BoardCursor>();
        cursor.Frame = new SceneObject(CursorFrameName, board).At(0f, 0f, CursorZ);
        cursor.Frame.AddComponent<SpriteRenderer>().Sprite = CursorFrame.Shared;
        cursor.FreeLook = CursorFrame.Shared;
        cursor.HeldLook = CursorFrame.Held;

        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.Screen = screen;
        controller.LineTemplate = Single(LineName, art.LinkLine);
        controller.Drop = drop;

        var effects = new SceneObject("EffectSpawner").AddComponent<EffectSpawner>();
        effects.Screen = screen;
        effects.EffectTemplates =
        [
            Single(EffectNames[0], art.Blast), Single(EffectNames[1], art.PowerFlash),
            Single(EffectNames[2], art.SmallBlast), Overlay(EffectNames[3], art.PowerMarker),
            Single(EffectNames[4], art.Glow), Single(EffectNames[5], art.FireStar),
        ];
        effects.ScoreEffectTemplates =
        [
            Popup(PopupNames[0], art.ScorePenalty, 0, sprites), Popup(PopupNames[1], sprites.UnitsOfTwo, 1, sprites),
            Popup(PopupNames[2], sprites.UnitsOfThree, 2, sprites),
        ];
        effects.number = [.. art.ScoreDigit];
        BuildHud(art.HudPanel, effects);
    }

    // Root: Fruit, FruitMove (off until a fall) and a one-cell collider, tagged "fruit"; then the "render" and
    // "Selected" children, in that order, which the board relies on.
    private static ObjectTemplate FruitTemplate(ClipRect frame) => new(FruitName, obj =>
    {
        obj.Tag = Fruit.FRUIT_TAG;
        var fruit = obj.AddComponent<Fruit>();
        var move = obj.AddComponent<FruitMove>();
        move.Enabled = false;
        move.f = fruit;
        fruit.Move = move;
        obj.AddComponent<Collider2D>().Size = new Vector2(FruitSpawner.CollumnSpace, FruitSpawner.RowSpace);
        var render = new SceneObject("render", obj);
        fruit.RenderSprite = render.AddComponent<SpriteRenderer>();
        fruit.RenderSprite.Clip = frame;
        fruit.RenderAnimation = render.AddComponent<Animation>().Add(BoardClips.Landing).Add(BoardClips.Hint);
        var selected = new SceneObject("Selected", obj);
        fruit.SelectSprite = selected.AddComponent<SpriteRenderer>();
        fruit.SelectSprite.Clip = frame;
        selected.AddComponent<Animation>().Add(BoardClips.Selected);
        selected.SetActive(false);
    });

    private static ObjectTemplate Single(string name, Sprite sprite) =>
        new(name, obj => obj.AddComponent<SpriteRenderer>().Sprite = sprite);

    // The marker's object sits behind its fruit like the glow, but the arrows are painted to lie over the fruit.
    private static ObjectTemplate Overlay(string name, Sprite sprite) =>
        new(name, obj => new SceneObject("picture", obj).At(0f, 0f, OverFruit).AddComponent<SpriteRenderer>().Sprite = sprite);

    // The popup's own picture is its units 0 (or the whole "-5"); the digits the spawner sets are its children, from
    // the left, one step apart, so the number stays centred on the fruit.
    private static ObjectTemplate Popup(string name, Sprite own, int setDigits, BoardSprites sprites) => new(name, obj =>
    {
        obj.AddComponent<SpriteRenderer>().Sprite = own;
        for (int i = 0; i < setDigits; i++)
        {
            var digit = new SceneObject($"digit{i}", obj).At((i - setDigits / 2f) * sprites.DigitStep, 0f);
            digit.AddComponent<SpriteRenderer>().Sprite = sprites.Art.ScoreDigit[0];
        }
    });

    // The labels are painted on the panel; only the numbers are live. On a screen taller than the design the panel's
    // green goes on up to the top, so the header never ends in the sky.
    private static void BuildHud(Sprite panel, EffectSpawner effects)
    {
        var cover = new SceneObject("HudCover").At(0f, PlayLayout.HudCentreY, PlayLayout.HudZ);
        cover.AddComponent<SpriteRenderer>().Sprite = panel;
        var above = new SceneObject("HudAbove").At(0f, 0f, PlayLayout.HudZ);
        above.AddComponent<SpriteRenderer>().Sprite = MenuSprites.HudTop;
        var fill = above.AddComponent<FillToScreenTop>();
        fill.Bottom = PlayLayout.HudTop;
        fill.Width = panel.WorldSize.X;
        effects.LevelText = Number("LevelText", PlayLayout.LevelNumber);
        effects.TargetScoreText = Number("TargetScoreText", PlayLayout.TargetNumber);
        effects.ScoreText = Number("ScoreText", PlayLayout.ScoreNumber);
    }

    private static SceneObject Number(string name, Vector2 at)
    {
        var number = new SceneObject(name).At(at.X, at.Y, PlayLayout.HudZ + TextDepth);
        var text = number.AddComponent<TextMesh>();
        text.CharacterSize = NumberSize;
        text.Color = MenuSprites.Ink;
        text.Bold = true;
        return number;
    }
}
