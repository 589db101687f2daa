namespace Forecourt.Engine.Physics;

/// <summary>Which layers bump into each other and set off each other's triggers: all, until the game says otherwise.</summary>
public static class LayerMatrix
{
    private static int[] Apart => PhysicsWorld.Current.LayersApart;

    public static LayerMask MetBy(int layer) => new(~Apart[layer]);

    /// <summary>Makes a layer and these others pass through each other.</summary>
    public static void Separate(int layer, LayerMask others)
    {
        Apart[layer] |= others.Bits;
        for (int other = 0; other < Apart.Length; other++)
        {
            if (others.Has(other))
                Apart[other] |= 1 << layer;
        }
    }
}
