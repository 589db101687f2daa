using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Keeps an arrow over its target, and lowers it toward the target from under the HUD.</summary>
public sealed class WorldArrowView : Component
{
    // Of the height over the target: lower, it would stand in what it points at.
    private const float LowestShare = 0.5f;

    private Vector3 _offset;
    private bool _follow;
    private Vector3 _over;
    private Renderer? _look;

    public SceneObject? Target { get => field.OrNull(); private set; }

    /// <summary>Whether it is drawn. Hidden, it still stands over its target and names it.</summary>
    public bool Shown
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            foreach (SceneObject part in Owner.Children)
                part.Active = value;
        }
    } = true;

    public void Initialize(SceneObject target, Vector3 offset, bool followTarget)
    {
        (Target, _offset, _follow) = (target, offset, followTarget);
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (Target is { } target)
            Owner.Position = _over = target.Position + _offset;
    }

    protected override void OnUpdate()
    {
        if (_follow)
            UpdatePosition();
    }

    protected override void OnLateUpdate()
    {
        Owner.Position = _over;
        if (Camera.Main is not { } camera || (_look ??= Owner.FindInChildren<Renderer>()) is not { } look
            || Span(camera, look.Bounds) is not var (low, high) || high.Y <= low.Y)
        {
            return;
        }

        // Lowered by its own height, it moves down the picture by about its own height there.
        float drop = HudClearance.DropOutFromUnder(low, high) * look.Bounds.Size.Y / (high.Y - low.Y);
        if (drop > 0)
            Owner.Position = _over + Vector3.Down * MathF.Min(drop, LowestShare * MathF.Max(_offset.Y, 0));
    }

    // Shares of the picture at its lower left and upper right corners; none while any of it is behind the camera.
    private static (Vector2 Low, Vector2 High)? Span(Camera camera, Bounds bounds)
    {
        Vector2 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = new(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            Vector3 seen = camera.WorldToViewport(point);
            if (seen.Z <= 0)
                return null;

            (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
        }

        return (low, high);
    }
}
