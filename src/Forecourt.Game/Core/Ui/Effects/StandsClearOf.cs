namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Stands its object higher while another shows: so a card over a car's roof clears the price board on it.</summary>
public sealed class StandsClearOf : Component
{
    private Vector3 _rest;

    public required SceneObject Other { get; init; }

    /// <summary>In metres.</summary>
    public required float Rise { get; init; }

    protected override void OnWake() => _rest = Owner.LocalPosition;

    // Before the late update, in which what stands on it finds its place in the view.
    protected override void OnUpdate() => Owner.LocalPosition = Other.Active ? _rest + Vector3.Up * Rise : _rest;
}
