namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Draws the world canvas on its object over the scene, at a nearly constant size on the screen.</summary>
public sealed class WorldCanvasOverlay : Component
{
    private Vector3 _baseScale;

    public int SortingOrder { get; init; } = 100;
    public bool ConstantScreenSize { get; init; } = true;

    /// <summary>Where it has its authored scale.</summary>
    public float ReferenceDistance { get; init; } = 10;

    public float MinScale { get; init; } = 0.3f;
    public float MaxScale { get; init; } = 3;

    protected override void OnWake()
    {
        Canvas canvas = Owner.Get<Canvas>();
        (canvas.SortOrder, canvas.OnTop) = (SortingOrder, true);
        _baseScale = Owner.LocalScale;
    }

    protected override void OnLateUpdate()
    {
        if (!ConstantScreenSize || Camera.Main is not { } camera)
            return;

        float distance = Vector3.Distance(camera.Owner.Position, Owner.Position);
        Owner.LocalScale = _baseScale * Clamp(distance / MathF.Max(ReferenceDistance, 0.01f), MinScale, MaxScale);
    }
}
