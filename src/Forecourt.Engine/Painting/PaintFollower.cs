namespace Forecourt.Engine.Painting;

/// <summary>
/// Keeps fittings in the material of the surface that they sit on, so that they show its mud, foam and paint.
/// </summary>
public sealed class PaintFollower : Component
{
    public required Renderer Surface { get; init; }
    public required Renderer[] Fittings { get; init; }

    /// <summary>A copy of the surface that is being painted in its place; followed for as long as it exists.</summary>
    public Renderer? StandIn { get; set; }

    protected internal override void OnLateUpdate()
    {
        Material material = (StandIn.OrNull() ?? Surface).Material;
        foreach (Renderer fitting in Fittings)
            fitting.Material = material;
    }
}
