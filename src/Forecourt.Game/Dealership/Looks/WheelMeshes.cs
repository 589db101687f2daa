namespace Forecourt.Game.Dealership.Looks;

/// <summary>What one wheel is drawn with: close up, from afar and from across town.</summary>
public sealed record WheelMeshes(Mesh? Near, Mesh? Far, Mesh? Distant = null)
{
    public static WheelMeshes Of(Renderer renderer) => new(renderer.Mesh, renderer.FarMesh, renderer.DistantMesh);

    public void DrawWith(Renderer renderer) => (renderer.Mesh, renderer.FarMesh, renderer.DistantMesh) = (Near, Far, Distant);
}
