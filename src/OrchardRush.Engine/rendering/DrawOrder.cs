namespace OrchardRush.Engine;

/// <summary>Back-to-front order of drawables: sorting order, then larger world z first, then creation.</summary>
/// <remarks>An insertion sort, because the order barely changes between frames: near O(n) and allocation-free.</remarks>
internal static class DrawOrder
{
    internal static void Sort(List<Behaviour> drawables)
    {
        for (int i = 1; i < drawables.Count; i++)
        {
            var item = drawables[i];
            int j = i - 1;
            while (j >= 0 && InFront(drawables[j], item))
            {
                drawables[j + 1] = drawables[j];
                j--;
            }
            drawables[j + 1] = item;
        }
    }

    private static bool InFront(Behaviour a, Behaviour b)
    {
        int orderA = SortingOrder(a), orderB = SortingOrder(b);
        if (orderA != orderB)
            return orderA > orderB;
        float zA = a.Transform.Position.Z, zB = b.Transform.Position.Z;
        if (zA != zB)
            return zA < zB;
        return a.SceneObject.Id > b.SceneObject.Id;
    }

    private static int SortingOrder(Behaviour drawable) => drawable switch
    {
        SpriteRenderer sprite => sprite.SortingOrder,
        TextMesh text => text.SortingOrder,
        _ => 0,
    };
}
