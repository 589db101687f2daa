namespace Forecourt.Game.Player.Guidance;

/// <summary>One Bezier piece of a <see cref="Spline"/>. Its object stands at the piece's end.</summary>
public sealed class SplineSegment : Component
{
    private (Vector3 First, Vector3 Second, Vector3 End) _seen;

    public required SplineHandle H1 { get; init; }
    public required SplineHandle H2 { get; init; }

    public static SplineSegment Create(SceneObject spline, string name)
    {
        SceneObject end = spline.AddChild(name);
        return end.Add(new SplineSegment
        {
            H1 = end.AddChild("Handle1").Add(new SplineHandle()),
            H2 = end.AddChild("Handle2").Add(new SplineHandle()),
        });
    }

    /// <summary>Whether it or a handle has moved since it was last noted.</summary>
    public bool Changed() => _seen != Pose;

    /// <summary>Takes where it and its handles stand now as the curve that the spline has sampled.</summary>
    public void Note() => _seen = Pose;

    private (Vector3 First, Vector3 Second, Vector3 End) Pose => (H1.Owner.Position, H2.Owner.Position, Owner.Position);
}

/// <summary>A control point, linked to the one across the joint.</summary>
public sealed class SplineHandle : Component
{
    /// <summary>The joint.</summary>
    public SceneObject? Origin { get; private set; }

    public SceneObject? Opposite { get; private set; }

    /// <summary>Swings the opposite handle into line, so that the curve is smooth at the joint.</summary>
    public void SnapOppositeToAxis()
    {
        if (Origin is { Position: var joint } && Opposite is not null)
            Opposite.Position = joint - (Owner.Position - joint).Normalized * Vector3.Distance(Opposite.Position, joint);
    }

    internal void Link(SplineHandle other, SceneObject joint) =>
        (Origin, Opposite, other.Origin, other.Opposite) = (joint, other.Owner, joint, Owner);

    internal void Unlink() => Origin = Opposite = null;
}
