namespace Forecourt.Game.Workshop.Rigs;

/// <summary>Fills what the player left when a stage completes.</summary>
public sealed class CarPaintAutoComplete : Component
{
    public SceneObject? BrushRoot { get; set; }
    public bool UseMaskedAutoComplete { get; set; }
    public Texture? MaskTexture { get; set; }
}
