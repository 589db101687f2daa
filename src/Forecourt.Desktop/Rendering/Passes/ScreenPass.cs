using Forecourt.Desktop.Rendering.Device;

namespace Forecourt.Desktop.Rendering.Passes;

/// <summary>A fragment shader that is run over the whole picture.</summary>
internal sealed class ScreenPass(string file, Blend blend)
{
    private readonly Lazy<ShaderProgram> _program = new(() => new ShaderProgram("screen-vertex", file));

    // The triangle's corners come from their numbers, but OpenGL draws nothing without a vertex array.
    private readonly uint _noVertices = Gl.GenVertexArray();

    /// <summary>Set the uniforms on what this returns, then call <see cref="Draw"/>.</summary>
    public ShaderProgram Begin(bool testsDepth = false)
    {
        SetDrawState(blend, testsDepth, cullsBacks: false);
        _program.Value.Use();
        return _program.Value;
    }

    public void Draw()
    {
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(GLEnum.Triangles, 0, 3);
        DrawCount++;
    }
}
