/*
 * Builds a unit sphere once, then each frame scales it, turns it by the time and centres it on the
 * camera, so that moving never brings the sky nearer.
 */
using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering.Passes;

/// <summary>A sphere round the camera, behind everything else, that turns slowly so that the clouds drift.</summary>
internal sealed class SkyDome(Texture picture)
{
    private const int Columns = 24, Rows = 12;
    private const float PictureDegrees = 60, DriftDegreesPerSecond = 0.08f;

    private readonly Drawable _dome = new(Build(), new Material(Shaders.Unlit) { MainTexture = picture }, castsShadow: false);

    public void Draw(MeshDrawer drawer, Camera camera)
    {
        // Half the far distance keeps the sphere from being cut off by the far plane.
        _dome.Matrix = Matrix4x4.CreateScale(camera.Lens.Far / 2)
            * Matrix4x4.CreateRotationY(Radians(Time.Now * DriftDegreesPerSecond))
            * Matrix4x4.CreateTranslation(camera.Owner.Position);
        // Pins the sky to the greatest depth, whatever its radius, so it stays behind solid things
        // already drawn.
        Gl.DepthRange(1, 1);
        drawer.Draw(_dome, _dome.Mesh, Technique.Sky);
        Gl.DepthRange(0, 1);
    }

    private static Mesh Build()
    {
        var mesh = new Mesh { Name = "Sky" };
        // Each half has its own first and last columns, as the picture's coordinate must jump from
        // 1 back to 0 at the seam.
        for (int half = 0; half < 2; half++)
        {
            for (int column = 0; column <= Columns; column++)
            {
                for (int row = 0; row <= Rows; row++)
                {
                    float along = (float)column / Columns, elevation = 180f * row / Rows - 90;
                    Vector3 direction = Quaternion.FromEuler(-elevation, (half + along) * 180, 0) * Vector3.Forward;
                    // A column adds 13 vertices, so the same row one column back is 13 earlier:
                    // vertex 14 lies beside vertex 1.
                    int at = mesh.Vertices.Count, beside = at - Rows - 1;
                    mesh.Vertices.Add(new(direction, -direction, new(along, elevation / PictureDegrees), Color.White.Packed));
                    if (column > 0 && row > 0)
                        mesh.Indices.AddRange([at, at - 1, beside - 1, at, beside - 1, beside]);
                }
            }
        }

        return mesh;
    }
}
