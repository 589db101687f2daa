using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>A part of the site in the making: a mesh for each way of drawing, and the boxes that make it solid.</summary>
public sealed class Piece(string name)
{
    /// <summary>Higher than anyone can jump, even from the roof of a car.</summary>
    public const float Unclimbable = 6;

    // No car's camera stands higher over the ground than this, with its clearance.
    private const float CameraReach = 4;

    private readonly List<Obstacle> _obstacles = [];

    public string Name => name;

    /// <summary>Seeded by the name, so that the site looks the same at every launch.</summary>
    public Random Random { get; } = new(name.Aggregate(7, (seed, letter) => seed * 31 + letter));

    public MeshBuilder Solid { get; } = new(name);

    /// <summary>What is too small to be missed from afar, or in a shadow.</summary>
    public MeshBuilder Detail { get; } = new(name);

    /// <summary>Lets the sun through, so that the rooms below stay bright.</summary>
    public MeshBuilder Overhead { get; } = new(name);

    public MeshBuilder Ground { get; } = new(name);
    public MeshBuilder Lettering { get; } = new(name);
    public MeshBuilder Glass { get; } = new(name);

    /// <summary>See-through stains and contact shade, laid over the ground.</summary>
    public MeshBuilder Shade { get; } = new(name);

    public static Piece Build(string name, Action<Piece> shapes)
    {
        var piece = new Piece(name);
        shapes(piece);
        return piece;
    }

    /// <summary>Moves all that is added, to any of the meshes, until the scope is disposed.</summary>
    public Scope At(Vector3 at, float yaw = 0, float pitch = 0) =>
        new([.. new[] { Solid, Detail, Overhead, Ground, Lettering, Glass, Shade }.Select(mesh => mesh.At(at, yaw, pitch))]);

    public Scope At(Placement spot) => At(spot.Position, spot.Yaw);

    /// <summary>Stands midway between two points, with +X pointing at the second.</summary>
    public Scope Between(Vector3 from, Vector3 to) => At((from + to) / 2, Degrees(Atan2(from.Z - to.Z, to.X - from.X)));

    /// <summary>Adds an unseen box that stops people and cars.</summary>
    public void Block(Vector3 centre, Vector3 size, int layer = Layers.Default) => _obstacles.Add(
        new(Vector3.Transform(centre, Solid.Transform), Quaternion.CreateFromRotationMatrix(Solid.Transform), size, layer));

    /// <summary>
    /// Adds an unseen wall from the ground up to <see cref="Unclimbable"/> over something drawn only so high: what is
    /// drawn is solid as usual, and the rest, there so that nobody gets over, lies on <see cref="Layers.WallTop"/>,
    /// which the chase camera looks over.
    /// </summary>
    public void Wall(Vector3 foot, float length, float depth, float drawn)
    {
        Block(foot + Vector3.Up * drawn / 2, new(length, drawn, depth));
        Block(foot + Vector3.Up * (drawn + Unclimbable) / 2, new(length, Unclimbable - drawn, depth), Layers.WallTop);
    }

    /// <summary>
    /// Adds room that only the chase camera keeps out of, round all that has been drawn solid from this vertex on, square
    /// to the space that shapes are now described in: for what stands where nobody goes and so has no solid, beyond a
    /// fence that the camera looks over. A round thing, such as a tree, has an upright round bar as wide as what is
    /// drawn of it within the cameras' reach of the ground: a box round the whole tree reached out as far as its crown
    /// at its widest, well past the leaves at the cameras' height.
    /// </summary>
    public void CameraRoom(int firstVertex, bool round = false)
    {
        Matrix4x4.Invert(Solid.Transform, out Matrix4x4 toLocal);
        Vector3[] drawn = [.. Solid.Vertices.Skip(firstVertex).Select(vertex => Vector3.Transform(vertex.Position, toLocal))];
        if (drawn.Length == 0)
            return;

        Vector3 min = drawn.Aggregate(Vector3.Min), max = drawn.Aggregate(Vector3.Max);
        if (!round)
        {
            Block((min + max) / 2, max - min, Layers.CameraOnly);
            return;
        }

        Vector3 foot = ((min + max) / 2) with { Y = min.Y }, top = foot + Vector3.Up * CameraReach;
        float radius = drawn.Where(at => at.Y < top.Y).Select(at => (at - foot).Flat.Length()).DefaultIfEmpty(0).Max();
        if (radius > 0)
            Rail(foot, top, radius, Layers.CameraOnly);
    }

    /// <summary>
    /// Adds an unseen round bar from one point to another, with rounded ends. Bars laid end to end make a wall with no
    /// corner or seam that a car sliding along it can catch on, where boxes meet with an edge at every join.
    /// </summary>
    public void Rail(Vector3 from, Vector3 to, float radius, int layer = Layers.Default)
    {
        Vector3 start = Vector3.Transform(from, Solid.Transform), end = Vector3.Transform(to, Solid.Transform);
        _obstacles.Add(new(
            (start + end) / 2,
            Quaternion.Between(Vector3.Up, end - start),
            new(radius, Vector3.Distance(start, end) + 2 * radius, radius),
            layer,
            IsRound: true));
    }

    /// <summary>How many unseen boxes and bars have been added so far.</summary>
    public int SolidCount => _obstacles.Count;

    /// <summary>The upright box round each unseen box on this layer, from the one with this index on.</summary>
    public IEnumerable<Bounds> SolidsSince(int first, int layer = Layers.Default) => _obstacles
        .Skip(first)
        .Where(obstacle => obstacle.Layer == layer && !obstacle.IsRound)
        .Select(obstacle => Bounds.Around(default, obstacle.Size).Transformed(
            Matrix4x4.CreateFromQuaternion(obstacle.Rotation) * Matrix4x4.CreateTranslation(obstacle.Centre)));

    /// <summary>Bakes soft shade into all that has been added so far.</summary>
    public void BakeShade(float cell, int steps)
    {
        Mesh[] meshes = [Solid.Mesh, Detail.Mesh, Overhead.Mesh];
        var occlusion = new Occlusion(Solid.Mesh.Bounds.Grown(1.5f), cell, rays: 16, [Solid.Mesh, Overhead.Mesh]);
        foreach (Mesh mesh in meshes)
        {
            occlusion.Bake(mesh, steps);
            mesh.Changed();
        }
    }

    /// <summary>A fresh object that shows the piece, sharing its meshes.</summary>
    public SceneObject ToObject()
    {
        var root = new SceneObject(name);
        Show(Solid, Materials.Lit, castsShadow: true);
        Show(Detail, Materials.Lit, coarseFrom: 30);
        Show(Overhead, Materials.Lit);
        Show(Ground, Materials.Ground);
        Show(Lettering, Signs.Material);
        Show(Glass, Materials.Glass);
        Show(Shade, Materials.Unlit);
        AddColliders(root);
        return root;

        void Show(MeshBuilder builder, Material material, bool castsShadow = false, float coarseFrom = 65)
        {
            if (builder.Indices.Count == 0)
                return;

            root.AddChild(material.Name).Add(new Renderer
            {
                Mesh = builder.Mesh,
                Material = material,
                CastsShadow = castsShadow,
                DistantMesh = material == Materials.Lit ? Chunks.Coarse(builder.Mesh) : null,
                DistantFrom = coarseFrom,
            });
        }
    }

    /// <summary>For when its meshes have been merged into others, and would only take up memory.</summary>
    public Piece CollidersOnly()
    {
        var bare = new Piece(name);
        bare._obstacles.AddRange(_obstacles);
        return bare;
    }

    public void AddColliders(SceneObject parent)
    {
        foreach (Obstacle obstacle in _obstacles)
        {
            var holder = new SceneObject(name) { LocalPosition = obstacle.Centre, LocalRotation = obstacle.Rotation };
            holder.Layer = obstacle.Layer;
            if (obstacle.IsRound)
                holder.Add(new CapsuleCollider { Radius = obstacle.Size.X, Height = obstacle.Size.Y });
            else
                holder.Add(new BoxCollider { Size = obstacle.Size });
            parent.AddChild(holder);
        }
    }

    /// <summary>Undoes a move of the piece when disposed.</summary>
    public readonly struct Scope(MeshBuilder.Scope[] scopes) : IDisposable
    {
        public void Dispose() => Array.ForEach(scopes, scope => scope.Dispose());
    }

    /// <summary>A box, or a round bar whose size holds its radius and its length from tip to tip.</summary>
    private readonly record struct Obstacle(Vector3 Centre, Quaternion Rotation, Vector3 Size, int Layer, bool IsRound = false);
}
