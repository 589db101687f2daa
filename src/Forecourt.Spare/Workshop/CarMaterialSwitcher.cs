/*
 * Puts one material on every listed renderer through Cover. What a part wore before is not
 * remembered, so switching back gives all of them the same OriginalMaterial.
 */
namespace Forecourt.Spare.Workshop;

/// <summary>Swaps a car's parts between two materials.</summary>
public sealed class CarMaterialSwitcher : Component
{
    public required IReadOnlyList<Renderer> CarParts { get; init; }
    public required Material OriginalMaterial { get; init; }
    public required Material PaintableMaterial { get; init; }

    public void SwitchToPaintableMaterial() => Cover(PaintableMaterial);

    public void SwitchToOriginalMaterial() => Cover(OriginalMaterial);

    private void Cover(Material material)
    {
        foreach (Renderer part in CarParts)
            part.Material = material;
    }
}
