/*
 * Turns the live particles into a single mesh, rebuilt for the camera about to draw, and measures
 * the world box around them. Prepare empties the emitter's own mesh, then appends a square, a
 * streak or a copy of ParticleMesh for each particle, as Form says. Particles are read in the
 * space they move in, and toMesh carries each vertex into the object's space as it is written.
 * Nothing here changes the particles.
 */
namespace Forecourt.Engine.Graphics.Particles;

public sealed partial class ParticleEmitter
{
    private static readonly Vector2[] QuadCorners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    public ParticleForm Form { get; init; }

    /// <summary>What the mesh forms show, at size 1.</summary>
    public Mesh? ParticleMesh { get; init; }

    /// <summary>A stretched particle trails back over this many seconds of its flight.</summary>
    public float TrailSeconds { get; init; } = 0.03f;

    public override Bounds Bounds
    {
        get
        {
            if (Count == 0)
                return new(Owner.Position, Owner.Position);

            // Starts from a real particle, so that the box is not stretched to take in the origin.
            Bounds bounds = new(Particles[0].Position, Particles[0].Position);
            float largest = 0;
            foreach (ref Particle particle in Particles)
            {
                bounds = bounds.Including(particle.Position);
                largest = MathF.Max(largest, SizeOf(particle));
            }

            float reach = ParticleMesh is { Bounds: var mesh } ? mesh.Center.Length() + mesh.Extents.Length() : 1;
            bounds = bounds.Grown(largest * reach + Speed.Max * TrailSeconds);
            return InWorldSpace ? bounds : bounds.Transformed(Owner.Matrix);
        }
    }

    public override void Prepare(Camera camera)
    {
        // Once the last particle is gone, the mesh still holds its vertices, so one more pass
        // empties it; after that, idle frames leave the version alone.
        if (Mesh is not { } mesh || (Count == 0 && mesh.Vertices.Count == 0))
            return;

        // Cleared before the inversion is tried, so an object scaled to zero shows nothing rather
        // than its previous particles.
        mesh.Clear();
        if (!Matrix4x4.Invert(Owner.Matrix, out Matrix4x4 worldToLocal))
            return;

        // The mesh is drawn at the object's pose like any other, so what lives in the world is brought into that space.
        Matrix4x4 toMesh = InWorldSpace ? worldToLocal : Matrix4x4.Identity;
        Quaternion view = InWorldSpace ? camera.Owner.Rotation : Owner.Rotation.Inverted * camera.Owner.Rotation;
        Vector3 eye = InWorldSpace ? camera.Owner.Position : Owner.PointToLocal(camera.Owner.Position);
        foreach (ref Particle particle in Particles)
        {
            Color color = StartColor * particle.Tint * (ColorOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? Color.White);
            if (Form == ParticleForm.Billboard)
                AddBillboard(mesh, particle, color, view, toMesh);
            else if (Form == ParticleForm.Stretched)
                AddStreak(mesh, particle, color, eye, toMesh);
            else if (ParticleMesh is not null)
                AddCopy(mesh, ParticleMesh, particle, color, toMesh);
        }

        // Vertices and indices were added straight to the lists, which raises no version and
        // leaves any cached bounds as they were.
        mesh.Changed();
    }

    private static void AddQuad(Mesh mesh, Vector3 centre, Vector3 right, Vector3 up, Color color, in Matrix4x4 toMesh)
    {
        int first = mesh.Vertices.Count;
        foreach (Vector2 uv in QuadCorners)
        {
            // The corners run from -0.5 to 0.5, so right and up are the quad's full width and
            // height.
            Vector3 corner = centre + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f);
            mesh.Vertices.Add(new(Vector3.Transform(corner, toMesh), Vector3.Up, uv, color.Packed));
        }

        foreach (int corner in QuadTriangles)
            mesh.Indices.Add(first + corner);
    }

    private float SizeOf(in Particle particle) =>
        particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);

    private void AddBillboard(Mesh mesh, in Particle particle, Color color, Quaternion view, in Matrix4x4 toMesh)
    {
        var (sin, cos) = MathF.SinCos(Radians(particle.Angle));
        // The quad turns within the picture plane: at 90 degrees right becomes the camera's up,
        // and up becomes its left.
        Vector3 right = view * new Vector3(cos, sin, 0), up = view * new Vector3(-sin, cos, 0);
        float size = SizeOf(particle);
        AddQuad(mesh, particle.Position, right * size, up * size, color, toMesh);
    }

    private void AddStreak(Mesh mesh, in Particle particle, Color color, Vector3 eye, in Matrix4x4 toMesh)
    {
        // Limited by age so that the tail never reaches back past the birthplace: at speed 10 and
        // 0.03 seconds it is 0.3 long, but only 0.1 at age 0.01.
        Vector3 trail = particle.Velocity * MathF.Min(TrailSeconds, particle.Age);
        Vector3 across = Vector3.Cross(particle.Velocity, particle.Position - eye).Normalized;
        // This is the flight direction as the eye sees it, with the part along the line of sight
        // removed.
        Vector3 along = Vector3.Cross(particle.Position - eye, across).Normalized;
        float size = SizeOf(particle);
        AddQuad(mesh, particle.Position - trail / 2, across * size, trail + along * size, color, toMesh);
    }

    private void AddCopy(Mesh mesh, Mesh shape, in Particle particle, Color color, in Matrix4x4 toMesh)
    {
        // The leftmost matrix applies first: the shape is scaled and spun about its own origin
        // before it is turned, moved and brought into the mesh's space.
        Matrix4x4 pose = Matrix4x4.CreateScale(SizeOf(particle))
            * Matrix4x4.CreateFromAxisAngle(particle.SpinAxis, Radians(particle.Angle))
            * Matrix4x4.CreateFromQuaternion(particle.Rotation)
            * Matrix4x4.CreateTranslation(particle.Position)
            * toMesh;
        // Indices go in before the vertices, while the vertex count is still where this copy will
        // begin.
        foreach (int index in shape.Indices)
            mesh.Indices.Add(mesh.Vertices.Count + index);
        foreach (Vertex vertex in shape.Vertices)
        {
            mesh.Vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, pose),
                Normal = Vector3.TransformNormal(vertex.Normal, pose).Normalized,
                Color = (Color.Unpack(vertex.Color) * color).Packed,
            });
        }
    }
}
