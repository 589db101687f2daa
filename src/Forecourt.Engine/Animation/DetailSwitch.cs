namespace Forecourt.Engine.Animation;

/// <summary>Shows one of two renderers, by the distance from its object to the camera.</summary>
public sealed class DetailSwitch : Component
{
    // Keeps someone who stands at the boundary from flickering between the two.
    private const float Slack = 0.5f;

    public required Renderer Near { get; init; }
    public required Renderer Far { get; init; }
    public float Distance { get; init; } = 25;

    protected override void OnEnable() => Refresh();

    protected internal override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        float limit = Near.Enabled ? Distance : Distance - Slack;
        bool near = Camera.Main is not { } camera || Vector3.Distance(camera.Owner.Position, Owner.Position) <= limit;
        Near.Enabled = near;
        Far.Enabled = !near;
    }
}
