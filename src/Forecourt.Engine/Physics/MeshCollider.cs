/*
 * Lets one mesh serve either as a solid hull, handled like other convex shapes, or as bare
 * triangles that Probe reaches through Cast and TrianglesIn. Both carry the query into the mesh's
 * own space through the inverted object matrix, so an object whose matrix can't be inverted meets
 * nothing.
 */
namespace Forecourt.Engine.Physics;

/// <summary>A mesh's own triangles, which only probes meet, or else the solid hull around them.</summary>
public sealed class MeshCollider : Collider
{
    public required Mesh Mesh { get; set => Change(ref field, value); }
    public bool Convex { get; set => Change(ref field, value); }

    public override Bounds Bounds => Convex ? base.Bounds : Mesh.Bounds.Transformed(Owner.Matrix);

    internal override bool IsConcave => !Convex;

    /// <summary>
    /// A concave mesh gives only the box around it here, which is enough to file it by place.
    /// </summary>
    internal override Convex ShapeAt(Vector3 scale) => Convex
        ? new(Vector3.Zero, Quaternion.Identity, scale, Points: TriangleSet.Of(Mesh).Corners)
        : new(Mesh.Bounds.Center * scale, Quaternion.Identity, Vector3.Abs(Mesh.Bounds.Extents * scale));

    /// <summary>Meets the fronts of triangles only.</summary>
    internal bool Cast(Ray ray, float length, out Hit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(Owner.Matrix, out Matrix4x4 toLocal))
            return false;

        // The direction keeps its changed length, so distances count alike in both spaces: under a
        // scale of 2 both halve.
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal), direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (TriangleSet.Of(Mesh).Cast(origin, direction, length) is not { } found)
            return false;

        // The inverse transposed keeps the normal square to its face under uneven scale.
        Vector3 normal = Vector3.TransformNormal(found.Normal, Matrix4x4.Transpose(toLocal)).Normalized;
        hit = new(this, ray.At(found.Distance), normal, found.Distance, found.Uv);
        return true;
    }

    internal void TrianglesIn(Bounds region, List<Convex> into)
    {
        if (Matrix4x4.Invert(Owner.Matrix, out Matrix4x4 toLocal))
            TriangleSet.Of(Mesh).Collect(region.Transformed(toLocal), new(Owner.Position, Owner.Rotation, Owner.Scale), into);
    }
}
