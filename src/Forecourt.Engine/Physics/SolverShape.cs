using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

/// <summary>A solid collider as the solver sees it, relative to the solver's body, whose origin is its centre of mass.</summary>
internal sealed class SolverShape(ColliderLink link, Body? body) : RigidBodyShape
{
    public ColliderLink Link { get; } = link;
    public Body? Body { get; } = body;
    public Convex Shape { get; set; }

    public override void SupportMap(in JVector direction, out JVector result) => Shape.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => Shape.GetCenter(out point);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Bounds bounds = Shape.Placed(position, orientation).Bounds;
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}
