/*
 * Packs layers 0 to 31 into the bits of one int, so that sets combine and are tested with bitwise
 * operations.
 */
namespace Forecourt.Engine.Scenes;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        // Layers 0 and 3 give 1 + 8 = 9.
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public bool Has(int layer) => (Bits & 1 << layer) != 0;

    public LayerMask Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);
}
