/*
 * Starts tweens that carry an object along a raised arc between two points fixed at the call, so a
 * target that moves later is not followed. Both JumpToTarget overloads build an Arc and hand it to
 * Fly, one in world space and one in the parent's. Fly turns the mover if asked, then places it by
 * Arc.At.
 */
namespace Forecourt.Game.Player.Effects;

/// <summary>Flies an object to a point in hops.</summary>
public static class ArcJump
{
    public static readonly Curve DefaultEase = new((0, 0), (1, 1)) { Eased = true };

    /// <summary>To where another object stands now.</summary>
    public static Tween JumpToTarget(
        SceneObject mover, SceneObject target, float duration,
        float jumpHeight = 0.6f, int jumps = 1, Curve? moveCurve = null, bool faceTarget = true)
    {
        var arc = new Arc(mover.Position, target.Position, jumpHeight, jumps, moveCurve ?? DefaultEase);
        return Fly(mover, arc, duration, faceTarget, point => mover.Position = point);
    }

    /// <summary>To a point in its parent's space.</summary>
    public static Tween JumpToTarget(
        SceneObject mover, Vector3 endPosition, float duration,
        float jumpHeight = 0.6f, int jumps = 1, Curve? moveCurve = null, bool faceTarget = true)
    {
        var arc = new Arc(mover.LocalPosition, endPosition, jumpHeight, jumps, moveCurve ?? DefaultEase);
        return Fly(mover, arc, duration, faceTarget, point => mover.LocalPosition = point);
    }

    private static Tween Fly(SceneObject mover, Arc arc, float duration, bool faceTarget, Action<Vector3> place)
    {
        Vector3 heading = (arc.End - arc.Start).Flat;
        // A level distance of 1 cm or less gives no usable heading, so the rotation is left as it
        // was.
        if (faceTarget && heading.LengthSquared() > 0.0001f)
            mover.Rotation = Quaternion.Facing(heading);

        return Tween.Value(mover, 0, 1, duration, t => place(arc.At(t)));
    }

    private readonly record struct Arc(Vector3 Start, Vector3 End, float Height, int Jumps, Curve Pace)
    {
        public Vector3 At(float t)
        {
            float along = Pace.Evaluate(t);
            // The hop follows t itself, not the eased share: with one jump of 0.6, t = 0.5 adds
            // 0.6 whatever the curve, and both ends add nothing.
            float hop = Height * MathF.Sin(t * MathF.PI * Jumps);
            return Vector3.Lerp(Start, End, along) with { Y = Lerp(Start.Y, End.Y, along) + hop };
        }
    }
}
