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
            || ViewSpan.Of(camera, look.Bounds) is not var (low, high) || high.Y <= low.Y)
        {
            return;
        }

        // Lowered by its own height, it moves down the picture by about its own height there.
        float drop = HudClearance.DropOutFromUnder(low, high) * look.Bounds.Size.Y / (high.Y - low.Y);
        if (drop > 0)
            Owner.Position = _over + Vector3.Down * MathF.Min(drop, LowestShare * MathF.Max(_offset.Y, 0));
    }
}
