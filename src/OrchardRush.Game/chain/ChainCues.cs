using OrchardRush.Board;

namespace OrchardRush.Chain;

/// <summary>What a chain being held shows of its release: two fruits' rod turns red with the points letting go would
/// cost, and from six fruits on the first fruit wears the power it will become.</summary>
public sealed class ChainCues : Behaviour
{
    // For six or seven the draw between row and column comes at the release, so the marker turns between the two.
    private const float UndecidedTurnSeconds = 0.5f;

    // The cost sits just above its rod, so the red rod still shows under it.
    private const float CostAboveRod = 0.32f;

    public static readonly Color CostlyRod = Color.FromBytes(235, 70, 50);

    public SceneObject Cost = null!;
    public SceneObject Preview = null!;
    public SpriteRenderer Marker = null!;
    public SpriteRenderer CrossMarker = null!;
    public SpriteRenderer Rainbow = null!;

    private SpriteRenderer? _reddened;

    public override void Start()
    {
        Cost.SetActive(false);
        Preview.SetActive(false);
    }

    public override void Update()
    {
        var chain = GameController.Action;
        bool held = chain != null && !chain.isProcess && SceneObject.Exists(chain.SceneObject);
        ShowCost(held && chain!.ReleaseWouldCost() && chain.ListLines.Count > 0 ? chain.ListLines[0] : null);
        ShowPower(held ? chain! : null);
    }

    private void ShowCost(SceneObject? rod)
    {
        var renderer = rod?.GetComponent<SpriteRenderer>();
        if (_reddened != null && _reddened != renderer && SceneObject.Exists(_reddened.SceneObject))
            _reddened.Color = Color.White;
        _reddened = renderer;
        Cost.SetActive(renderer != null);
        if (renderer == null)
            return;
        renderer.Color = CostlyRod;
        var at = rod!.Transform.Position;
        Cost.Transform.Position = new Vector3(at.X, at.Y + CostAboveRod, Cost.Transform.Position.Z);
    }

    private void ShowPower(GameController? chain)
    {
        int power = chain == null ? 0 : GameController.PowerEarnedBy(chain.FruitCollectList.Count);
        Preview.SetActive(power != 0);
        if (power == 0)
            return;
        var first = chain!.FruitCollectList[0].Transform.Position;
        Preview.Transform.Position = new Vector3(first.X, first.Y, Preview.Transform.Position.Z);
        Rainbow.SceneObject.SetActive(power == FruitSpawner.AllOfTypePower);
        Marker.SceneObject.SetActive(power != FruitSpawner.AllOfTypePower);
        CrossMarker.SceneObject.SetActive(power == FruitSpawner.RowAndColumnPower);
        bool upright = power == FruitSpawner.RowPower && (int)(Time.Now / UndecidedTurnSeconds) % 2 == 1;
        Marker.Transform.LocalEulerZ = upright ? 90f : 0f;
    }
}
