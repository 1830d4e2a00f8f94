/*
 * Grows and shrinks the chain while the pointer is dragged. GameController.Update passes an
 * unselected fruit to FruitCollect, which tests reach and type before AddFruitToList and
 * LineSpawner extend the chain, and a selected one to DeSelectFruit, which can undo the last step.
 * FruitCollectList and ListLines move together: the first fruit has no line, and a later one adds
 * the line back to its predecessor. typeCollect stays -1 until a fruit other than a wildcard fixes
 * the chain's type.
 */
using OrchardRush.Audio;
using OrchardRush.Board;

namespace OrchardRush.Chain;

public sealed partial class GameController
{
    private const float LinkReach = 2f;
    private const float LineDepth = 0.05f;
    private const float StraightAngle = 90f;
    private const float DiagonalAngle = 45f;
    private const float DiagonalStretch = 1.5f;

    public void FruitCollect(SceneObject Pointer)
    {
        var fruit = FruitScript = Pointer.GetComponent<Fruit>();
        if (fruit == null)
            return;
        int n = FruitCollectList.Count;
        if (n == 0)
        {
            // A chain with a type but no fruit is what a press lost to the lock leaves behind; it takes nothing.
            if (typeCollect == -1)
                AddFruitToList(fruit, Pointer);
            return;
        }
        var last = FruitCollectList[n - 1];
        if (!distanchecker(fruit.FruitPosition, last.GetComponent<Fruit>()!.FruitPosition))
            return;
        if (typeCollect != -1 && !FruitTypeChecker(fruit))
            return;
        AddFruitToList(fruit, Pointer);
        LineSpawner(Pointer, last);
    }

    /// <summary>
    /// Positions are cell coordinates, so a straight neighbour is 1 away and a diagonal one about
    /// 1.41, both under 2; a fruit two cells off in a row measures exactly 2 and fails.
    /// </summary>
    public bool distanchecker(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < LinkReach;

    public bool FruitTypeChecker(Fruit FruitScript) =>
        FruitScript.FruitType == typeCollect || FruitScript.FruitType == FruitSpawner.WildcardType;

    public void AddFruitToList(Fruit FruitScript, SceneObject Pointer)
    {
        // A wildcard leaves the type as it is, so a chain begun with one still accepts any type
        // next.
        if (FruitScript.FruitType != FruitSpawner.WildcardType)
            typeCollect = FruitScript.FruitType;
        FruitCollectList.Add(Pointer);
        FruitScript.SetTag(FRUIT_SELECT_TAG);
        // The pointer has just arrived on this fruit, so the fruit it left counts again when it comes back.
        ds = LastPointer = Pointer;
        Sound.sound?.select(FruitCollectList.Count);
    }

    public void DeSelectFruit(SceneObject Pointer)
    {
        if (Pointer == LastPointer)
            return;
        int n = FruitCollectList.Count;
        // Only a return to the second-last fruit undoes a step: in A, B, C, moving onto B drops C
        // and the line between them, while moving onto A only updates LastPointer.
        if (n >= 2 && FruitCollectList[n - 2] == Pointer)
        {
            int line = ListLines.Count - 1;
            if (line >= 0)
            {
                Templates.Destroy(ListLines[line]);
                ListLines.RemoveAt(line);
            }
            FruitCollectList[n - 1].GetComponent<Fruit>()!.SetTag(FRUIT_TAG);
            FruitCollectList.RemoveAt(n - 1);
            // Back at a lone wildcard, no type binds the chain any more.
            if (FruitCollectList.Count == 1 && FruitCollectList[0].GetComponent<Fruit>()!.FruitType == FruitSpawner.WildcardType)
                typeCollect = -1;
            Sound.sound?.select(FruitCollectList.Count);
        }
        LastPointer = Pointer;
    }

    public void LineSpawner(SceneObject obj1, SceneObject obj2)
    {
        FruitScript = obj1.GetComponent<Fruit>()!;
        FruitScript1 = obj2.GetComponent<Fruit>()!;
        var line = ObjTemp = Templates.Instantiate(LineTemplate);
        line.Transform.SetParent(Screen.Transform);
        SetLineRolation(line, FruitScript.FruitPosition, FruitScript1.FruitPosition);
        line.Transform.Position = (obj1.Transform.Position + obj2.Transform.Position) / 2f + new Vector3(0f, 0f, LineDepth);
        ListLines.Add(line);
    }

    public void SetLineRolation(SceneObject line, Vector2 pos1, Vector2 pos2)
    {
        // From (1,1) to (2,2) the differences have equal signs and the line leans 45 degrees; from
        // (1,2) to (2,1) they have opposite signs and it leans -45. Diagonals are stretched
        // because their cells lie farther apart.
        var (scale, angle) = pos1.X == pos2.X ? (1f, StraightAngle)
            : pos1.Y == pos2.Y ? (1f, 0f)
            : (pos1.X - pos2.X) * (pos1.Y - pos2.Y) > 0f ? (DiagonalStretch, DiagonalAngle)
            : (DiagonalStretch, -DiagonalAngle);
        line.Transform.LocalScale = new Vector3(scale, 1f, 1f);
        line.Transform.LocalEulerZ = angle;
    }

    public void LinesDestroy()
    {
        foreach (var line in ListLines)
            if (SceneObject.Exists(line))
                Templates.Destroy(line);
        ListLines.Clear();
    }
}
