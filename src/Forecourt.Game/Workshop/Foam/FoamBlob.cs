namespace Forecourt.Game.Workshop.Foam;

/// <summary>One dollop of foam, which grows in and may slide a little way down its panel.</summary>
internal sealed class FoamBlob(SceneObject body)
{
    private const float SnapDistanceSquared = 1e-5f;

    private Vector3 _flowDirLocal;
    private float _flowAge, _flowVelocity, _flowLeft;

    public SceneObject Body => body;
    public Collider? Collider { get; } = body.Find<Collider>();
    public FoamRemovable? Removable { get; } = body.Find<FoamRemovable>();

    /// <summary>Made once, as the removable forgets its callback whenever it is put away.</summary>
    public Action? WashedOff { get; set; }

    /// <summary>The size that it is heading for, if it is not there yet.</summary>
    public float? TargetScale { get; set; }

    public bool IsRemoving => Removable is { IsRemoving: true };

    public void StartFlow(FoamFlow flow, Vector3 normal)
    {
        if (!flow.Enabled || MathF.Abs(normal.Y) >= flow.FlatSurfaceThreshold)
            return;

        Quaternion stray = Quaternion.Around(normal, Dice.Range(-flow.DirectionNoise, flow.DirectionNoise));
        _flowDirLocal = body.Parent!.DirectionToLocal(stray * Vector3.Down.OnPlane(normal).Normalized);
        _flowLeft = Dice.Range(0, flow.StopDistance);
    }

    public void Grow(float speed)
    {
        if (TargetScale is not { } target || IsRemoving)
            return;

        body.LocalScale = Lerp(body.LocalScale, new Vector3(target), speed * Time.Delta);
        if (Vector3.DistanceSquared(body.LocalScale, new(target)) < SnapDistanceSquared)
            (body.LocalScale, TargetScale) = (new(target), null);
    }

    public void Slide(FoamFlow flow)
    {
        if (_flowLeft <= 0 || (_flowAge += Time.Delta) < flow.StartDelay)
            return;

        _flowVelocity = MathF.Min(_flowVelocity + flow.Acceleration * Time.Delta, flow.MaxSpeed);
        _flowVelocity = MathF.Max(_flowVelocity * (1 - flow.Drag * Time.Delta), 0);
        body.LocalPosition += _flowDirLocal * _flowVelocity * Time.Delta;
        _flowLeft -= _flowVelocity * Time.Delta;
    }

    public void Rest() => (TargetScale, _flowAge, _flowVelocity, _flowLeft) = (null, 0, 0, 0);
}
