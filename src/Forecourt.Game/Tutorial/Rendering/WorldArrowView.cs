namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Keeps an arrow over its target.</summary>
public sealed class WorldArrowView : Component
{
    private Vector3 _offset;
    private bool _follow;

    public SceneObject? Target { get => field.OrNull(); private set; }

    public void Initialize(SceneObject target, Vector3 offset, bool followTarget)
    {
        (Target, _offset, _follow) = (target, offset, followTarget);
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (Target is { } target)
            Owner.Position = target.Position + _offset;
    }

    protected override void OnUpdate()
    {
        if (_follow)
            UpdatePosition();
    }
}
