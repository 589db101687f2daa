namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Stops its object from growing on the screen as the camera comes close, so that it never fills the view.</summary>
public sealed class ShrinkWhenNear : Component
{
    public required float FullSizeFrom { get; init; }

    /// <summary>
    /// Nearer than this it is gone, and it grows back over <see cref="FadeSpan"/> beyond: for a mark beside what it
    /// marks, which within reach is plain to see and would stand between the eye and it.
    /// </summary>
    public float GoneWithin { get; init; }

    public float FadeSpan { get; init; } = 0.8f;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        float distance = Vector3.Distance(camera.Owner.Position, Owner.Position);
        float scale = Clamp(distance / FullSizeFrom, 0.1f, 1);
        if (GoneWithin > 0)
            scale *= Clamp((distance - GoneWithin) / FadeSpan, 0, 1);
        Owner.LocalScale = new(scale);
    }
}
