namespace Forecourt.Content.Scenes.Site;

/// <summary>Where something stands and which way its +Z faces.</summary>
public readonly record struct Placement(Vector3 Position, float Yaw = 0)
{
    public Quaternion Rotation => Quaternion.FromYaw(Yaw);
    public Matrix4x4 Matrix => Place(Position, Yaw);

    public Vector3 ToWorld(Vector3 local) => Position + Rotation * local;

    public Placement ToWorld(Placement local) => new(ToWorld(local.Position), Yaw + local.Yaw);

    public Viewpoint ToWorld(Viewpoint local) => local with { Eye = ToWorld(local.Eye), Target = ToWorld(local.Target) };

    /// <summary>The same spot at another height.</summary>
    public Placement AtHeight(float height) => this with { Position = Position with { Y = height } };

    public override string ToString() => $"{Position:0.##} facing {Yaw:0}";
}

/// <summary>Where a camera stands and what it looks at.</summary>
public readonly record struct Viewpoint(Vector3 Eye, Vector3 Target, float FieldOfView = 60)
{
    public Quaternion Rotation => Quaternion.Facing(Target - Eye);
}

public static class Placements
{
    /// <summary>Puts an object at a spot in the world, whatever its parent.</summary>
    public static SceneObject PlacedAt(this SceneObject placed, Placement spot)
    {
        placed.SetPose(spot.Position, spot.Rotation);
        return placed;
    }

    public static SceneObject PlacedAt(this SceneObject placed, Viewpoint view)
    {
        placed.SetPose(view.Eye, view.Rotation);
        return placed;
    }

    /// <summary>Adds a virtual camera, at priority 0, whose view is given in the parent's space.</summary>
    public static VirtualCamera AddCamera(this SceneObject parent, string name, Viewpoint view) =>
        parent.AddChild(new SceneObject(name).PlacedAt(view)).Add(new VirtualCamera { Lens = new(view.FieldOfView) });
}
