/*
 * Draws meshes through OpenGL while skipping state that is already set. Begin fixes the view and
 * forgets the remembered state; each Draw then picks a shader variant, makes its program current,
 * applies the material if need be, and sends either one pose or the instances in view. Programs
 * are built at first use and kept. Lighting has to be set before the draws that need it, since a
 * program takes it over only at its first use after Begin.
 */
using System.Runtime.InteropServices;
using Forecourt.Desktop.Rendering.Device;
using UniformType = Silk.NET.OpenGL.UniformType;

namespace Forecourt.Desktop.Rendering.World;

/// <summary>What every lit shader is told about the frame.</summary>
internal record struct Lighting(Vector3 Eye, Vector3 Sun, Matrix4x4 WideShadow, Matrix4x4 NearShadow, float Seconds);

/// <summary>Issues draws: picks the shader's variant, and hands it the view, the material and the pose.</summary>
internal sealed class MeshDrawer(Quality quality)
{
    private readonly Dictionary<(string File, Variant Variant), ShaderProgram> _programs = [];
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedRenderer.MaxBones];
    private readonly List<Matrix4x4> _instances = [];
    private readonly Texture _white = new(1, 1) { [0, 0] = Color.White };
    private Matrix4x4 _viewProjection;
    private Frustum _frustum;
    private Technique? _technique;
    private ShaderProgram? _program;
    /// <summary>
    /// Uniform values belong to a program, so a material counts as applied only together with the
    /// program it was applied to.
    /// </summary>
    private (Material? Material, ShaderProgram? Program) _applied;
    private int _viewStamp;

    /// <summary>
    /// Defines passes these names on to the shader program in upper case, so they are more than
    /// labels.
    /// </summary>
    [Flags]
    private enum Variant { Plain = 0, Skinned = 1, Instanced = 2, Textured = 4, ShapeOnly = 8 }

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new();
    public GpuCache<Texture, GpuTexture> Textures { get; } = new();
    public Lighting Lighting { get; set; }

    /// <summary>Call before a run of draws, and again after anything else has drawn.</summary>
    public void Begin(in Matrix4x4 viewProjection)
    {
        (_viewProjection, _frustum) = (viewProjection, new Frustum(viewProjection));
        (_technique, _program, _applied) = (null, null, default);
        // Makes every program's stamp stale, so that each is told the new view when it is next
        // used.
        _viewStamp++;
    }

    public bool Sees(Bounds bounds) => _frustum.Touches(bounds);

    public void Draw(Drawable drawable, Mesh mesh, Technique technique)
    {
        Variant variant = drawable.Source switch
        {
            SkinnedRenderer => Variant.Skinned,
            InstancedRenderer => Variant.Instanced,
            _ => Variant.Plain,
        };
        // A shape-only technique reads no material, so its variant does not depend on one.
        // Otherwise the flags combine: a skinned mesh with an image gets Skinned | Textured, which
        // is 1 + 4 = 5.
        Texture? image = technique.IsShapeOnly ? null : ImageOf(drawable.Material);
        variant |= technique.IsShapeOnly ? Variant.ShapeOnly : image is null ? Variant.Plain : Variant.Textured;
        // This comes before Apply and Pose, because glUniform calls reach only the program in use.
        ShaderProgram program = Use(technique, variant);
        if (!technique.IsShapeOnly)
            Apply(drawable.Material, image, program);

        // Front faces are clockwise in our left-handed world, unless the pose mirrors them.
        bool mirrors = drawable.Source is not InstancedRenderer && drawable.Matrix.GetDeterminant() < 0;
        // A batch's matrix is the identity, so it counts as unmirrored; MeshCells.Cut has already
        // swapped the corners of its mirrored members.
        Gl.FrontFace(mirrors ? GLEnum.Ccw : GLEnum.CW);
        if (drawable.Source is InstancedRenderer instanced)
        {
            DrawInstances(instanced, mesh);
            return;
        }

        Pose(drawable, program);
        Meshes[mesh].Draw();
    }

    private static Texture? ImageOf(Material material) => material.GetTexture(ShaderProperties.BaseMap) ?? material.MainTexture;

    private void Pose(Drawable drawable, ShaderProgram program)
    {
        if (drawable.Source is SkinnedRenderer skinned)
        {
            // The array is shared by all skinned draws and holds MaxBones, which a renderer's
            // bones must not exceed. Only the part filled here is sent, so matrices left over from
            // a longer skeleton do no harm.
            for (int bone = 0; bone < skinned.Bones.Length; bone++)
                _bones[bone] = skinned.BoneMatrix(bone);
            program.Set("uBones", _bones.AsSpan(0, skinned.Bones.Length));
        }
        else
        {
            program.Set("uModel", drawable.Matrix);
            program.Set("uModelForNormals", MeshCells.ForNormals(drawable.Matrix));
        }
    }

    private void DrawInstances(InstancedRenderer renderer, Mesh mesh)
    {
        _instances.Clear();
        foreach (Matrix4x4 instance in renderer.Instances)
        {
            // Each instance's matrix places the mesh by itself; the drawable's own matrix plays no
            // part.
            if (Sees(mesh.Bounds.Transformed(instance)))
                _instances.Add(instance);
        }

        if (_instances.Count > 0)
            Meshes[mesh].DrawInstances(CollectionsMarshal.AsSpan(_instances));
    }

    private ShaderProgram Use(Technique technique, Variant variant)
    {
        if (!ReferenceEquals(technique, _technique))
            SetDrawState(technique.Blend, technique.TestsDepth, cullsBacks: !technique.IsTwoSided);
        // The key is the file and not the technique, so techniques that share a file, such as
        // Unlit and Sky, share programs and differ only in draw state.
        if (!_programs.TryGetValue((technique.File, variant), out ShaderProgram? program))
            _programs[(technique.File, variant)] = program = new ShaderProgram("vertex", technique.File, Defines(variant));
        if (program != _program)
            program.Use();
        (_technique, _program) = (technique, program);
        // The view and the light are the same for the whole run, so one upload for each program is
        // enough.
        if (program.ViewStamp == _viewStamp)
            return program;

        program.ViewStamp = _viewStamp;
        program.Set("uViewProjection", _viewProjection);
        program.Set("uWideShadow", Lighting.WideShadow);
        program.Set("uNearShadow", Lighting.NearShadow);
        program.Set("uEye", Lighting.Eye);
        program.Set("uSun", Lighting.Sun);
        program.Set("uSeconds", Lighting.Seconds);
        return program;
    }

    /// <summary>
    /// A flags enum prints its set names with a comma and a space between them, which is what the
    /// split relies on. Skinned | Textured at high quality gives SKINNED, TEXTURED and
    /// QUALITY_HIGH; no flags at all gives PLAIN.
    /// </summary>
    private string[] Defines(Variant variant) =>
        $"{variant}, Quality_{quality}".ToUpperInvariant().Split(", ");

    private void Apply(Material material, Texture? image, ShaderProgram program)
    {
        // A material edited between two draws in a row that use it is not read again until Begin
        // or another material comes between.
        if (_applied == (material, program))
            return;

        _applied = (material, program);
        if (image is not null)
            Textures[image].Bind(TextureUnits.Image);
        bool emits = material.HasKeyword(ShaderProperties.Emission);
        // Set even when the material does not emit, or the program would keep the glow of the last
        // one that did.
        program.Set("uEmission", emits ? material.GetColor(ShaderProperties.EmissionColor) : Color.Clear);

        // Samplers take consecutive units in the order of the program's uniforms. One without a
        // texture gets the white pixel, so it never reads what an earlier material left bound
        // there.
        int unit = TextureUnits.FirstOfMaterial;
        foreach (var (name, location, type, fallback) in program.MaterialUniforms)
        {
            switch (type)
            {
                case UniformType.Float:
                    Gl.Uniform1(location, material.GetFloat(name, fallback.R));
                    break;
                case UniformType.FloatVec4:
                    Gl.Uniform4(location, material.GetColor(name, fallback).Channels);
                    break;
                case UniformType.Sampler2D:
                    Textures[material.GetTexture(name) ?? _white].Bind(unit);
                    Gl.Uniform1(location, unit++);
                    break;
            }
        }
    }
}
