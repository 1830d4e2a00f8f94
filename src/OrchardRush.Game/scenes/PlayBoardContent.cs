namespace OrchardRush;

/// <summary>The board half of the play scene: fruits, chain, effects, score popups and the HUD numbers.</summary>
internal static class PlayBoardContent
{
    internal const string FruitName = "Fruit";
    internal const string LineName = "Line";
    internal const string ScreenName = "BoardScreen";
    internal static readonly string[] EffectNames = ["Blast", "AddPower", "BlastPark", "PowerMarker", "Light", "FireStar"];
    internal static readonly string[] PopupNames = ["ScoreSmall", "ScoreTens", "ScoreHundreds"];

    private const float TextDepth = -0.1f;
    private const float LabelSize = 0.3f;
    private const float NumberSize = 0.44f;

    internal static void Build()
    {
        var sprites = BoardSprites.Shared;
        var board = new SceneObject("FruitParent");
        board.Transform.LocalPosition = PlayLayout.BoardOrigin;
        var backdrop = new SceneObject("BoardBackdrop", board).At(0f, 0.03f, PlayLayout.BoardBackdropZ);
        backdrop.AddComponent<SpriteRenderer>().Sprite = sprites.Backdrop;
        var screen = new SceneObject(ScreenName);

        var drop = new SceneObject("DropAll").AddComponent<DropAll>();
        drop.Enabled = false;

        var spawner = new SceneObject("FruitSpawner").AddComponent<FruitSpawner>();
        spawner.FruitTemplate = FruitTemplate();
        spawner.FruitSprite = sprites.Fruits;
        spawner.FruitSpriteHold = sprites.FruitsHeld;
        spawner.FruitParent = board;

        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.Screen = screen;
        controller.LineTemplate = Single(LineName, sprites.Line);
        controller.Drop = drop;

        var effects = new SceneObject("EffectSpawner").AddComponent<EffectSpawner>();
        effects.Screen = screen;
        effects.EffectTemplates =
        [
            Single(EffectNames[0], sprites.Blast), Single(EffectNames[1], sprites.PowerFlash),
            Single(EffectNames[2], sprites.SmallBlast), Single(EffectNames[3], sprites.PowerMarker),
            Single(EffectNames[4], sprites.Glow), Single(EffectNames[5], sprites.FireStar),
        ];
        effects.ScoreEffectTemplates =
        [
            Popup(PopupNames[0], sprites.Penalty, 0, sprites), Popup(PopupNames[1], sprites.UnitsOfTwo, 1, sprites),
            Popup(PopupNames[2], sprites.UnitsOfThree, 2, sprites),
        ];
        effects.number = sprites.Digits;
        BuildHud(sprites, effects);
    }

    // Root: Fruit, FruitMove (off until a fall) and a one-cell collider, tagged "fruit"; then the "render" and
    // "Selected" children, in that order, which the board relies on.
    private static ObjectTemplate FruitTemplate() => new(FruitName, obj =>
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
        fruit.RenderAnimation = render.AddComponent<Animation>().Add(BoardClips.Landing);
        var selected = new SceneObject("Selected", obj);
        fruit.SelectSprite = selected.AddComponent<SpriteRenderer>();
        selected.AddComponent<Animation>().Add(BoardClips.Selected);
        selected.SetActive(false);
    });

    private static ObjectTemplate Single(string name, Sprite sprite) =>
        new(name, obj => obj.AddComponent<SpriteRenderer>().Sprite = sprite);

    // The popup's own picture is its units 0 (or the whole "-5"); the digits the spawner sets are its children, from
    // the left, one digit apart, so the number stays centred on the fruit.
    private static ObjectTemplate Popup(string name, Sprite own, int setDigits, BoardSprites sprites) => new(name, obj =>
    {
        obj.AddComponent<SpriteRenderer>().Sprite = own;
        for (int i = 0; i < setDigits; i++)
        {
            var digit = new SceneObject($"digit{i}", obj).At((i - setDigits / 2f) * BoardSprites.DigitWidth, 0f);
            digit.AddComponent<SpriteRenderer>().Sprite = sprites.Digits[0];
        }
    });

    private static void BuildHud(BoardSprites sprites, EffectSpawner effects)
    {
        var cover = new SceneObject("HudCover").At(0f, PlayLayout.HudBottom + BoardSprites.HudHeight / 2f, PlayLayout.HudZ);
        cover.AddComponent<SpriteRenderer>().Sprite = sprites.HudCover;
        Label("Level", PlayLayout.LevelX);
        Label("Target", PlayLayout.TargetX);
        Label("Score", PlayLayout.ScoreX);
        effects.LevelText = Number("LevelText", PlayLayout.LevelX);
        effects.TargetScoreText = Number("TargetScoreText", PlayLayout.TargetX);
        effects.ScoreText = Number("ScoreText", PlayLayout.ScoreX);
    }

    private static void Label(string text, float x)
    {
        var label = new SceneObject(text + "Label").At(x, PlayLayout.HudLabelY, PlayLayout.HudZ + TextDepth).AddComponent<TextMesh>();
        label.Text = text;
        label.CharacterSize = LabelSize;
    }

    private static SceneObject Number(string name, float x)
    {
        var number = new SceneObject(name).At(x, PlayLayout.HudNumberY, PlayLayout.HudZ + TextDepth);
        var text = number.AddComponent<TextMesh>();
        text.CharacterSize = NumberSize;
        text.Bold = true;
        return number;
    }
}
