/*
 * Builds a program from embedded GLSL sources and sets its uniforms by name. The constructor
 * compiles both stages under a shared header of defines, links them, lists the active uniforms,
 * and points the samplers at their units. Uniforms that begin with an underscore are also
 * gathered, with their initial values, into MaterialUniforms. A compile or link failure throws
 * with the driver's log.
 */
using System.Text.RegularExpressions;
using UniformType = Silk.NET.OpenGL.UniformType;

namespace Forecourt.Desktop.Rendering.Device;

/// <summary>A uniform whose name begins with an underscore: it takes the material's property of that name.</summary>
/// <param name="Fallback">What the shader's source initialises it to.</param>
internal readonly record struct MaterialUniform(string Name, int Location, UniformType Type, Color Fallback);

/// <summary>A vertex and a fragment shader from the Glsl folder, compiled with some defines.</summary>
internal sealed unsafe partial class ShaderProgram
{
    private readonly uint _id = Gl.CreateProgram();
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        // The version must come before all else in the source, so the defines follow it and the
        // file's text comes last.
        string header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(GLEnum.VertexShader, vertexFile, header);
        Attach(GLEnum.FragmentShader, fragmentFile, header);
        Gl.LinkProgram(_id);
        if (Gl.GetProgram(_id, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFile}: {Gl.GetProgramInfoLog(_id)}");

        // Uniforms are written to the program in use, so it must be current first, and
        // ListUniforms must fill the locations before the samplers are looked up.
        Use();
        ListUniforms();
        for (int unit = 0; unit < TextureUnits.SamplerNames.Length; unit++)
            Gl.Uniform1(Location(TextureUnits.SamplerNames[unit]), unit);
    }

    public List<MaterialUniform> MaterialUniforms { get; } = [];

    /// <summary>Which view its per-view uniforms were last set for.</summary>
    public int ViewStamp { get; set; }

    public void Use() => Gl.UseProgram(_id);

    /// <summary>
    /// Like the other overloads, this writes to whichever program is in use, so call Use first.
    /// </summary>
    public void Set(string name, float value) => Gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => Gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => Gl.Uniform3(Location(name), value);

    public void Set(string name, Color value) => Gl.Uniform4(Location(name), value.Channels);

    public void Set(string name, params ReadOnlySpan<Matrix4x4> values)
    {
        // System.Numerics lays matrices out by row for row vectors, which OpenGL reads as columns
        // for column vectors. The two cancel out, so nothing is transposed.
        fixed (Matrix4x4* first = values)
            Gl.UniformMatrix4(Location(name), (uint)values.Length, transpose: false, (float*)first);
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        // Each include line is replaced by that file's text, whose own includes are expanded the
        // same way.
        return Include().Replace(reader.ReadToEnd(), match => Source(match.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"(.+)\\.glsl\"", RegexOptions.Multiline)]
    private static partial Regex Include();

    // OpenGL ignores writes to location -1, which suits uniforms that a variant has no use for.
    private int Location(string name) => _locations.GetValueOrDefault(name, -1);

    private void Attach(GLEnum stage, string file, string header)
    {
        uint shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, header + Source(file));
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"{file}: {Gl.GetShaderInfoLog(shader)}");

        Gl.AttachShader(_id, shader);
        // OpenGL only marks the shader here, and keeps it for as long as it is attached to the
        // program.
        Gl.DeleteShader(shader);
    }

    private void ListUniforms()
    {
        // The linker leaves out uniforms that the code does not use, so those get no entry and
        // Location gives -1.
        for (uint i = 0; i < Gl.GetProgram(_id, GLEnum.ActiveUniforms); i++)
        {
            // An array is reported by its first element, so "name[0]" is stored as "name".
            string name = Gl.GetActiveUniform(_id, i, out _, out UniformType type).Replace("[0]", "");
            int location = _locations[name] = Gl.GetUniformLocation(_id, name);
            if (!name.StartsWith('_'))
                continue;

            // Zeroed because OpenGL fills only as many floats as the uniform has: a single 0.5 is
            // read as 0.5, 0, 0, 0. It must be read now, before a material overwrites it.
            Vector4 initial = default;
            Gl.GetUniform(_id, location, (float*)&initial);
            MaterialUniforms.Add(new(name, location, type, Color.From(initial)));
        }
    }
}
