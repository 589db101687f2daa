/*
 * Holds a box as two corners and answers containment, overlap and growth from them. Nothing sorts
 * the corners, so callers must keep Min at or below Max on each axis; a negative size or a large
 * negative margin crosses them. Touching counts as both containing and overlapping.
 */
namespace Forecourt.Engine.Maths;

/// <summary>A box square to the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector3 point) =>
        Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box that holds this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // Each matrix row is where one axis lands; absolute values add their reaches whatever
        // their sign. A 2 by 1 by 1 box yawed 45 degrees becomes about 2.12 by 1 by 2.12.
        Vector3 size = Vector3.Abs(matrix.X.AsVector3()) * Size.X
            + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * Size.Z;
        return Around(Vector3.Transform(Center, matrix), size);
    }
}
