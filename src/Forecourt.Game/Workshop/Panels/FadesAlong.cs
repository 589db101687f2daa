namespace Forecourt.Game.Workshop.Panels;

/// <summary>Fades a piece of the HUD with a second region, besides the one that it lies in.</summary>
public sealed class FadesAlong : Component
{
    public required UiGroup Group { get; init; }
    public required UiGroup Region { get; init; }

    protected override void OnLateUpdate() => Group.Alpha = Region.Alpha;
}
