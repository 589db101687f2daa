/*
 * Lays a car's skid marks as flat quads between successive contact points. A caller passes
 * AddSkidMark the index it last got back; by opacity and distance the point is then dropped,
 * starts a new mark or is joined to the earlier section. Join writes the quad's four vertices, and
 * OnLateUpdate reports the changed mesh once, however many joins came before it.
 */
namespace Forecourt.Game.Player.Driving;

/// <summary>One car's tyre marks: a ring of quads in world space, where the newest overwrite the oldest.</summary>
public sealed class Skidmarks : Component
{
    public const int NoMark = -1;

    private const int MaxSkidMarks = 128;
    /// <summary>
    /// Distances are compared squared: a point nearer than 0.25 m adds no section, and one beyond
    /// about 0.79 m begins a new mark instead of a long bridge.
    /// </summary>
    private const float ContactOffset = 0.02f, MinDistanceSquare = 0.0625f, MaxDistanceSquare = 0.625f;

    private static readonly int[] QuadCorners = [0, 2, 1, 2, 3, 1];

    private readonly Section[] _sections = new Section[MaxSkidMarks];
    private readonly Mesh _mesh = new() { Name = "Skid marks" };
    private Renderer? _renderer;
    private int _markIndex;
    private bool _meshUpdated;

    /// <summary>Must blend by the vertices' alpha.</summary>
    public required Material SkidmarksMaterial { get; init; }

    public float SkidmarkWidth { get; set; } = 0.5f;

    /// <summary>
    /// Opacity is cut down to whole 255ths: 0.5 becomes 127/255, and anything under 1/255 becomes
    /// 0, which ends the mark.
    /// </summary>
    public int AddSkidMark(Vector3 position, Vector3 normal, float opacity, int lastIndex) =>
        AddSkidMark(position, normal, Color.Black with { A = MathF.Floor(Clamp01(opacity) * 255) / 255 }, lastIndex);

    /// <summary>Carries a mark on from the section at <paramref name="lastIndex"/>, and returns where it now ends.</summary>
    public int AddSkidMark(Vector3 position, Vector3 normal, Color colour, int lastIndex)
    {
        if (colour.A <= 0)
            return NoMark;

        var section = new Section(position + normal * ContactOffset, normal, colour.Packed);
        float gap = lastIndex == NoMark
            ? float.MaxValue
            : Vector3.DistanceSquared(section.Position, _sections[lastIndex].Position);
        // The old index goes back, so the gap keeps growing from that section over several short
        // steps until it reaches 0.25 m.
        if (gap < MinDistanceSquare)
            return lastIndex;
        if (gap <= MaxDistanceSquare)
            Join(ref _sections[lastIndex], ref section);

        // The index moves on only after Join, which writes to the quad numbered _markIndex, so a
        // section and its quad share a number.
        int index = _markIndex;
        (_sections[index], _markIndex) = (section, (index + 1) % MaxSkidMarks);
        return index;
    }

    /// <summary>Makes the mesh ahead of the first mark. Until a car skids, its marks cost no draw.</summary>
    public void Prepare()
    {
        if (_renderer is not null)
            return;

        _mesh.Vertices.AddRange(new Vertex[MaxSkidMarks * 4]);
        _mesh.Indices.EnsureCapacity(MaxSkidMarks * QuadCorners.Length);
        for (int quad = 0; quad < MaxSkidMarks; quad++)
        {
            foreach (int at in QuadCorners)
                _mesh.Indices.Add(quad * 4 + at);
        }
        _renderer = Owner.Add(new Renderer { Mesh = null, Material = SkidmarksMaterial, CastsShadow = false });
    }

    /// <summary>
    /// Vertices are written in world space, so the owner must sit unrotated at the origin for them
    /// to land where the tyres touched.
    /// </summary>
    protected override void OnWake() => Owner.SetPose(Vector3.Zero, Quaternion.Identity);

    protected override void OnLateUpdate()
    {
        if (!_meshUpdated)
            return;

        _meshUpdated = false;
        _mesh.Changed();
        _mesh.Bounds = Bounds.Around(Vector3.Zero, new Vector3(10_000));
    }

    protected override void OnDestroy() => _mesh.Destroy();

    private void Join(ref Section last, ref Section next)
    {
        Vector3 side = Vector3.Cross(next.Position - last.Position, next.Normal).Normalized * SkidmarkWidth / 2;
        next = next with { Left = next.Position + side, Right = next.Position - side, IsJoined = true };
        // The section that began a mark has no edges yet and takes the next one's; later ones keep
        // their stored edges, so neighbouring quads meet.
        if (!last.IsJoined)
            last = last with { Left = next.Left, Right = next.Right };
        Prepare();
        _renderer!.Mesh = _mesh;

        int first = _markIndex * 4;
        _mesh.Vertices[first] = new(last.Left, last.Normal, new(0, 0), last.Colour);
        _mesh.Vertices[first + 1] = new(last.Right, last.Normal, new(1, 0), last.Colour);
        _mesh.Vertices[first + 2] = new(next.Left, next.Normal, new(0, 1), next.Colour);
        _mesh.Vertices[first + 3] = new(next.Right, next.Normal, new(1, 1), next.Colour);
        _meshUpdated = true;
    }

    private readonly record struct Section(Vector3 Position, Vector3 Normal, uint Colour)
    {
        public Vector3 Left { get; init; }
        public Vector3 Right { get; init; }
        public bool IsJoined { get; init; }
    }
}
