namespace Forecourt.Engine.Cameras;

/// <param name="FieldOfView">Vertical, in degrees.</param>
public readonly record struct Lens(float FieldOfView = 60, float Near = 0.1f, float Far = 600)
{
    public static readonly Lens Standard = new(FieldOfView: 60);
}

/// <summary>The eye that the picture is drawn from. It looks along its object's +Z.</summary>
public sealed class Camera : Component
{
    /// <summary>The running camera of highest <see cref="Order"/>; on a tie, the one enabled last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (Camera camera in GameLoop.Current.Visuals.Cameras)
                main = main?.Order > camera.Order ? main : camera;
            return main;
        }
    }

    public int Order { get; set; }

    /// <summary>The layers that it shows.</summary>
    public LayerMask Layers { get; set; } = LayerMask.All;

    public Lens Lens { get; set; } = Lens.Standard;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Owner.Position, Owner.Forward, Owner.Up);

    /// <summary>Depth runs from 0 to 1.</summary>
    public Matrix4x4 Projection => Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
        Radians(Lens.FieldOfView), Screen.Width / Screen.Height, Lens.Near, Lens.Far);

    /// <summary>Half the size of the picture, one metre ahead.</summary>
    private Vector2 Spread => new Vector2(Screen.Width / Screen.Height, 1) * MathF.Tan(Radians(Lens.FieldOfView) / 2);

    /// <summary>X and Y are 0..1 across the picture; Z is the distance ahead, negative behind.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Owner.DirectionToLocal(point - Owner.Position);
        Vector2 offset = local.Z == 0 ? Vector2.Zero : local.AsVector2() / (Spread * local.Z);
        return new((offset + Vector2.One) / 2, local.Z);
    }

    /// <summary>X and Y are pixels; Z is the distance ahead, negative behind.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1);

    public Ray RayThrough(Vector2 screenPoint) =>
        new(Owner.Position, Owner.DirectionToWorld(new((screenPoint / Screen.Size * 2 - Vector2.One) * Spread, 1)));

    protected override void OnEnable() => GameLoop.Current.Visuals.Cameras.Add(this);

    protected override void OnDisable() => GameLoop.Current.Visuals.Cameras.Remove(this);
}
