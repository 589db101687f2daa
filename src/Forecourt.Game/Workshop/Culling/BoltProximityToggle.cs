namespace Forecourt.Game.Workshop.Culling;

/// <summary>Shows a car's wheel bolts only from close by, and only on wheels that are shown themselves.</summary>
public sealed class BoltProximityToggle : Component
{
    private static readonly string[] CornerIds = ["FL", "FR", "RL", "RR"];

    private SceneObject?[] _bolts = [];
    private TyreSideCuller? _culler;
    private bool _near;

    public float ActivationRange { get; init; } = 8;
    public float CheckInterval { get; init; } = 0.5f;

    protected override void OnStart()
    {
        _culler = Owner.Find<TyreSideCuller>();
        _bolts = [.. CornerIds.Select(id => Owner.Root.FindNamed($"Bolts_{id}"))];
        Show(false);
        Every(CheckInterval, Check, firstDelay: CheckInterval);

        // A wheel that comes back into view between checks brings its bolts with it.
        _culler?.CornerShown += ShowAsBefore;
    }

    protected override void OnDestroy() => _culler?.CornerShown -= ShowAsBefore;

    private void ShowAsBefore() => Show(_near);

    private void Check()
    {
        if (Camera.Main is { } camera)
            Show(Vector3.DistanceSquared(camera.Owner.Position, Owner.Root.Position) <= Square(ActivationRange));
    }

    private void Show(bool near)
    {
        _near = near;
        for (int i = 0; i < _bolts.Length; i++)
            _bolts[i].OrNull()?.Active = near && _culler?.IsCornerVisible(CornerIds[i]) is not false;
    }
}
