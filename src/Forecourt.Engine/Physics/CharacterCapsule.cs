using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

/// <summary>An upright capsule, standing on its object's origin, that slides along walls and steps over kerbs.</summary>
public sealed class CharacterCapsule : Collider
{
    // It moves with its full radius but is this much slimmer to everything else, so it never shoves what it leans on.
    private const float Skin = 0.02f;
    private const float Tiny = 1e-5f, Slack = 1e-3f;

    // An edge met at less of a slant than this is only brushed in passing, as in a jump beside a wall.
    private const float Foothold = 0.05f;

    // Room for all that stands round the walker in the most crowded corner of the site, so that reaching a new corner
    // does not grow the list.
    private readonly List<Convex> _obstacles = new(32);

    public float Radius { get; set => Change(ref field, value); } = 0.3f;
    public float Height { get; set => Change(ref field, value); } = 1.7f;
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest ground that it can stand on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>How fast it really went in its last move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether its last move ended on something that it can stand on.</summary>
    public bool IsGrounded { get; private set; }

    private float Reach => MathF.Max(Height / 2 - Radius, 0);

    public void Move(Vector3 motion)
    {
        if (!IsRunning)
            return;

        GatherObstacles(motion.Length() + StepHeight + Radius);
        Vector3 start = Freed(Owner.Position), feet = Slide(start, motion.Flat);
        bool hindered = Vector3.DistanceSquared(feet.Flat, (start + motion).Flat) > Square(Slack / 10);
        if (hindered && motion.Y <= 0 && StepOver(start, motion.Flat) is { } stepped
            && Vector3.Dot(stepped - feet, motion.Flat.Normalized) > Tiny)
        {
            feet = stepped;
        }

        feet = Fall(feet, motion.Y);
        if (Time.Delta > 0)
            Velocity = (feet - start) / Time.Delta;
        Owner.Position = feet;
    }

    internal override Convex ShapeAt(Vector3 scale) =>
        new(Middle(Vector3.Zero), Quaternion.Identity, Vector3.Up * Reach, MathF.Max(Radius - Skin, Skin));

    private Vector3 Middle(Vector3 feet) => feet + Vector3.Up * (Radius + Reach);

    private void GatherObstacles(float range)
    {
        _obstacles.Clear();
        LayerMask layers = LayerMatrix.MetBy(Owner.Layer);
        foreach (ColliderLink link in PhysicsWorld.Current.Colliders.Near(Bounds.Grown(range), layers, Triggers.Ignore))
        {
            if (link.Solid is not null && !link.Collider.Owner.IsWithin(Owner))
                _obstacles.Add(link.Shape);
        }
    }

    /// <summary>Out of whatever it was put into, or has moved into it.</summary>
    private Vector3 Freed(Vector3 feet)
    {
        for (int pass = 0; pass < 4; pass++)
        {
            Vector3 before = feet;
            foreach (Convex obstacle in _obstacles)
            {
                Gap gap = obstacle.GapTo(Middle(feet), Reach);
                if (gap.Distance > Radius - Slack)
                    continue;

                if (gap.Normal != Vector3.Zero)
                    feet += gap.Normal * (Radius - gap.Distance);
                else if (NarrowPhase.Collision(obstacle, ShapeAt(Vector3.One), JQuaternion.Identity, feet,
                    out _, out _, out JVector outwards, out float depth))
                    feet += (Vector3)outwards * (depth + Skin);
            }

            if (feet == before)
                break;
        }

        return feet;
    }

    /// <summary>Walks up gentle ground and along anything steeper, which counts as a plumb wall.</summary>
    private Vector3 Slide(Vector3 feet, Vector3 motion)
    {
        Vector3 wish = motion;
        for (int i = 0; i < 4 && Advance(ref feet, ref motion, out Gap hit); i++)
        {
            motion = IsGentle(hit.Normal)
                ? motion with { Y = -Vector3.Dot(motion.Flat, hit.Normal) / hit.Normal.Y }
                : motion.Flat.OnPlane(hit.Normal.Flat);

            // Turning back on itself is what would make it tremble in a corner.
            if (Vector3.Dot(motion, wish) <= 0)
                break;
        }

        return feet;
    }

    private Vector3? StepOver(Vector3 start, Vector3 motion)
    {
        Vector3 feet = start, down = Vector3.Down * (Slack * 20);
        if (!Advance(ref feet, ref down, out Gap ground) || !Bears(ground))
            return null;

        Vector3 up = Vector3.Up * StepHeight;
        Advance(ref feet, ref up, out _);
        feet = Slide(feet, motion);
        down = Vector3.Down * (StepHeight + Slack * 20);
        if (!Advance(ref feet, ref down, out Gap landing))
            return feet;

        return Bears(landing) && landing.Point.Y - ground.Point.Y <= StepHeight + Slack ? feet : null;
    }

    private Vector3 Fall(Vector3 feet, float rise)
    {
        IsGrounded = false;
        Vector3 motion = Vector3.Up * rise, firstWall = Vector3.Zero;
        for (int i = 0; i < 3 && Advance(ref feet, ref motion, out Gap hit); i++)
        {
            // Wedged between two steep faces it counts as standing, so that it can jump out.
            if (rise < 0 && (Bears(hit) || i == 2))
            {
                IsGrounded = true;
                break;
            }

            motion = i == 0 ? motion.OnPlane(hit.Normal) : motion.Along(Vector3.Cross(firstWall, hit.Normal));
            firstWall = hit.Normal;
            IsGrounded = rise < 0 && motion.Y > -Tiny && i > 0;
        }

        return feet;
    }

    /// <summary>Goes as far as it can and leaves the rest of the motion; true if something stopped it.</summary>
    private bool Advance(ref Vector3 feet, ref Vector3 motion, out Gap hit)
    {
        hit = default;
        var path = new Ray(Middle(feet), motion);
        float length = motion.Length();
        if (length < Tiny)
            return false;

        bool stopped = false;
        foreach (Convex obstacle in _obstacles)
        {
            if (Sweeps.Capsule(obstacle, path, length, Radius, Reach, out Gap found))
                (hit, length, stopped) = (found, found.Distance, true);
        }

        feet += path.Direction * length;
        motion -= path.Direction * length;
        return stopped;
    }

    private bool IsGentle(Vector3 normal) => normal.Y >= MathF.Cos(Radians(SlopeLimit));

    /// <summary>Gentle ground, or the edge of it: the round foot meets an edge at a slant, however level its top is.</summary>
    private bool Bears(Gap contact)
    {
        if (IsGentle(contact.Normal))
            return true;

        var onto = new Ray(contact.Point + (Vector3.Up * 4 - contact.Normal.Flat.Normalized) * Slack * 5, Vector3.Down);
        foreach (Convex obstacle in _obstacles)
        {
            if (contact.Normal.Y > Foothold && Sweeps.Ray(obstacle, onto, Slack * 40, out Gap top) && IsGentle(top.Normal))
                return true;
        }

        return false;
    }
}
