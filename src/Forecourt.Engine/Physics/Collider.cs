namespace Forecourt.Engine.Physics;

/// <summary>Its object's shape, which probes meet and, unless it is a trigger, bodies and characters bump into.</summary>
public abstract class Collider : Component, IPoseWatcher
{
    private readonly ColliderLink _link;

    private protected Collider() => _link = new ColliderLink(this);

    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>Of two that touch, the lower counts.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The body on its object or the nearest one above; without any it is scenery.</summary>
    public Body? Body => Owner.FindInParents<Body>(includeInactive: true);

    /// <summary>In the world.</summary>
    public virtual Bounds Bounds => WorldShape.Bounds;

    internal Convex WorldShape => ShapeAt(Owner.Scale).Placed(Owner.Position, Owner.Rotation);

    internal virtual bool IsConcave => false;

    /// <summary>The nearest point on or in it.</summary>
    public Vector3 ClosestPoint(Vector3 point) => WorldShape.GapTo(point) is { Distance: > 0 } gap ? gap.Point : point;

    void IPoseWatcher.PoseChanged() => Invalidate();

    /// <summary>In its object's axes.</summary>
    internal abstract Convex ShapeAt(Vector3 scale);

    internal void Invalidate()
    {
        if (IsRunning)
            PhysicsWorld.Current.Colliders.Invalidate(_link);
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => PhysicsWorld.Current.Colliders.Remove(_link);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }
}

public sealed class BoxCollider : Collider
{
    private const int ArcSteps = 4;

    private (Vector3 Extents, Vector3[] Points) _rounded;

    public Vector3 Center { get; set => Change(ref field, value); }
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>
    /// Rounds its four edges along Y. What such a box meets near a corner pushes it aside as well as back, where the
    /// flat face beside a square corner would only be pushed straight back.
    /// </summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    internal override Convex ShapeAt(Vector3 scale)
    {
        var box = new Convex(Center * scale, Quaternion.Identity, Vector3.Abs(Size * scale) / 2);
        if (CornerRadius <= 0 || MathF.Min(box.Extents.X, box.Extents.Z) <= 0)
            return box;

        // Kept while the size stays, so that the solver sees the very same shape and keeps its contacts.
        if (_rounded.Extents != box.Extents)
            _rounded = (box.Extents, RoundedCorners(box.Extents));
        return box with { Points = _rounded.Points };
    }

    /// <summary>Arcs round the four upright edges, top and bottom, in shares of the extents.</summary>
    private Vector3[] RoundedCorners(Vector3 extents)
    {
        float radius = MathF.Min(CornerRadius, MathF.Min(extents.X, extents.Z));
        var points = new List<Vector3>();
        foreach ((float x, float z) in ((float, float)[])[(1, 1), (-1, 1), (-1, -1), (1, -1)])
        {
            for (int step = 0; step <= ArcSteps; step++)
            {
                float angle = MathF.PI / 2 * step / ArcSteps;
                float across = extents.X - radius + radius * MathF.Cos(angle);
                float along = extents.Z - radius + radius * MathF.Sin(angle);
                foreach (float y in (float[])[1, -1])
                    points.Add(new(x * across / extents.X, y, z * along / extents.Z));
            }
        }

        return [.. points];
    }
}

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Change(ref field, value); }
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override Convex ShapeAt(Vector3 scale) =>
        Convex.Ball(Center * scale, Radius * MathF.Abs(MathF.MaxMagnitude(scale.X, MathF.MaxMagnitude(scale.Y, scale.Z))));
}

/// <summary>Stands along its object's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => Change(ref field, value); }
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2;

    internal override Convex ShapeAt(Vector3 scale)
    {
        float radius = Radius * MathF.Abs(MathF.MaxMagnitude(scale.X, scale.Z));
        float reach = MathF.Max(Height * MathF.Abs(scale.Y) / 2 - radius, 0);
        return new(Center * scale, Quaternion.Identity, Vector3.Up * reach, radius);
    }
}
