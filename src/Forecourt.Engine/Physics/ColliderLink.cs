using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

/// <summary>What the world knows of one collider, as of the last time it looked.</summary>
internal sealed class ColliderLink(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider { get; } = collider;
    public Convex Shape { get; set; }
    public Bounds Bounds { get; set; }
    public Body? Body { get; set; }

    /// <summary>Its stand-in in the solver, unless it is one that nothing bumps into.</summary>
    public SolverShape? Solid { get; set; }

    public bool IsStale { get; set; }
    public bool IsIndexed { get; set; }
    public bool IsWatched { get; set; }

    /// <summary>Counts its removals, so that touches from before it was last switched off are forgotten.</summary>
    public int Life { get; set; }

    /// <summary>Whether triggers notice it.</summary>
    public bool Moves => Body is not null || Collider is CharacterCapsule;

    /// <summary>The room kept for it in the tree.</summary>
    public Bounds Room { get; set; }

    public JBoundingBox WorldBoundingBox => new(Room.Min, Room.Max);
    public JVector Velocity => JVector.Zero;
    public int NodePtr { get; set; }
    int IPartitionedSetIndex.SetIndex { get; set; } = -1;
}
