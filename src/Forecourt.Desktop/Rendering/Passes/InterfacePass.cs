/*
 * Uploads the list's one mesh on each call, then draws its batches in list order, because with
 * alpha blending later triangles must land on earlier ones. The caller's matrix decides whether
 * positions count as pixels or as places in the world.
 */
using Forecourt.Desktop.Rendering.Device;
using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering.Passes;

/// <summary>Draws the interface's triangles, one call for each run that shares a texture.</summary>
internal sealed class InterfacePass(MeshDrawer drawer)
{
    private readonly ShaderProgram _program = new("interface-vertex", "interface");
    private readonly GpuMesh _mesh = new();

    public void Draw(UiDrawList list, in Matrix4x4 toClip, bool testsDepth)
    {
        if (list.Batches.Count == 0)
            return;

        SetDrawState(Blend.Alpha, testsDepth, cullsBacks: false);
        _program.Use();
        _program.Set("uViewProjection", toClip);
        _mesh.Upload(list.Mesh);
        foreach (UiBatch batch in list.Batches)
        {
            drawer.Textures[batch.Texture].Bind(TextureUnits.Image);
            _mesh.Draw(batch.FirstIndex, batch.IndexCount);
        }
    }
}
