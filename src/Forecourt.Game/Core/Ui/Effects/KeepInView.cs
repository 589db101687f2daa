namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Holds a world canvas square to the view, as near to its parent as stays inside a part of the picture.</summary>
public sealed class KeepInView : Component
{
    /// <summary>The lower left corner of that part, as shares of the picture.</summary>
    public required Vector2 Min { get; init; }

    public required Vector2 Max { get; init; }

    protected override void OnLateUpdate()
    {
        Owner.LocalPosition = Vector3.Zero;
        if (Camera.Main is not { } camera || camera.WorldToViewport(Owner.Position) is not { Z: > 0 } view)
            return;

        Ray sight = camera.RayThrough(Vector2.Clamp(view.AsVector2(), Min, Max) * Screen.Size);
        Owner.Position = sight.Origin + sight.Direction * Vector3.Distance(sight.Origin, Owner.Position);
        Owner.Rotation = camera.Owner.Rotation;
    }
}
