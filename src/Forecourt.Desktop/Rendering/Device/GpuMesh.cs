/*
 * Keeps a mesh in a vertex array with a vertex and an index buffer, and draws it once or many
 * times over. The constructor records the vertex layout, Upload fills the buffers and notes the
 * index count, and the draws use both. A buffer of instance matrices is added only when
 * DrawInstances is first called. Each draw adds to the counters in Gpu.
 */
using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Rendering.Device;

/// <summary>A mesh's buffers. The attribute numbers are those of vertex.glsl.</summary>
internal sealed unsafe class GpuMesh : GpuCopy<Mesh>
{
    private const uint BoneAttribute = 5, FirstInstanceAttribute = 6;

    private readonly uint _layout = Gl.GenVertexArray(), _vertices = Gl.GenBuffer(), _indices = Gl.GenBuffer();
    private uint _instances;
    private int _indexCount;

    public GpuMesh()
    {
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        // The vertex array remembers its index buffer, so this must follow BindVertexArray, and
        // later calls need only bind the array.
        Gl.BindBuffer(GLEnum.ElementArrayBuffer, _indices);
        // The offsets are bytes into Vertex: three floats take 12, so the next begins at 12, the
        // pair at 24, and the two sets of four bytes at 32 and 36.
        Describe(0, size: 3, GLEnum.Float, offset: 0, sizeof(Vertex));
        Describe(1, size: 3, GLEnum.Float, offset: 12, sizeof(Vertex));
        Describe(2, size: 2, GLEnum.Float, offset: 24, sizeof(Vertex));
        Describe(3, size: 4, GLEnum.UnsignedByte, offset: 32, sizeof(Vertex));
        Describe(4, size: 4, GLEnum.UnsignedByte, offset: 36, sizeof(Vertex));
        Gl.EnableVertexAttribArray(BoneAttribute);
        // The integer form of the call keeps the bone a whole number in the shader, where the
        // other would turn it into a float.
        Gl.VertexAttribIPointer(BoneAttribute, 1, GLEnum.Int, (uint)sizeof(Vertex), (void*)40);
    }

    public override void Upload(Mesh source)
    {
        // GpuCache sets Version only after Upload, so it is still -1 the first time. A mesh sent
        // again is taken to be one that keeps changing.
        GLEnum usage = Version < 0 ? GLEnum.StaticDraw : GLEnum.StreamDraw;
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        Gl.BufferData<Vertex>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(source.Vertices), usage);
        Gl.BufferData<int>(GLEnum.ElementArrayBuffer, CollectionsMarshal.AsSpan(source.Indices), usage);
        _indexCount = source.Indices.Count;
    }

    public void Draw() => Draw(0, _indexCount);

    public void Draw(int firstIndex, int indexCount)
    {
        Gl.BindVertexArray(_layout);
        // OpenGL wants the start in bytes: index 6 is byte 24.
        Gl.DrawElements(GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(int)));
        DrawCount++;
        TriangleCount += indexCount / 3;
    }

    public void DrawInstances(ReadOnlySpan<Matrix4x4> instances)
    {
        Gl.BindVertexArray(_layout);
        if (_instances == 0)
            AddInstanceBuffer();
        Gl.BindBuffer(GLEnum.ArrayBuffer, _instances);
        Gl.BufferData(GLEnum.ArrayBuffer, instances, GLEnum.StreamDraw);
        Gl.DrawElementsInstanced(GLEnum.Triangles, (uint)_indexCount, GLEnum.UnsignedInt, null, (uint)instances.Length);
        DrawCount++;
        // A mesh of 36 indices drawn 10 times counts as 120 triangles but one draw.
        TriangleCount += _indexCount / 3 * instances.Length;
    }

    public override void Dispose()
    {
        Gl.DeleteVertexArray(_layout);
        // OpenGL skips the name 0, which _instances keeps if no instances were drawn.
        Gl.DeleteBuffers([_vertices, _indices, _instances]);
    }

    private static void Describe(uint attribute, int size, GLEnum type, int offset, int stride)
    {
        Gl.EnableVertexAttribArray(attribute);
        Gl.VertexAttribPointer(attribute, size, type, normalized: type != GLEnum.Float, (uint)stride, (void*)offset);
    }

    private void AddInstanceBuffer()
    {
        Gl.BindBuffer(GLEnum.ArrayBuffer, _instances = Gl.GenBuffer());
        // A matrix attribute fills four slots of four floats, here 6 to 9. Row 2 goes to slot 8,
        // from byte 32. The divisor of 1 moves on by one matrix per instance rather than per
        // vertex.
        for (uint row = 0; row < 4; row++)
        {
            Describe(FirstInstanceAttribute + row, size: 4, GLEnum.Float, (int)row * sizeof(Vector4), sizeof(Matrix4x4));
            Gl.VertexAttribDivisor(FirstInstanceAttribute + row, 1);
        }
    }
}
