using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.SparkPlugs;

/// <summary>What a plug is waiting for.</summary>
public enum SparkPlugState { None, Removal, Replacement }

/// <summary>A plug that moves once when tapped. Its own object carries the tap target.</summary>
public abstract class SparkPlugBase : Component
{
    private Vector3 _initialScale;
    private Action? _animationComplete;

    /// <summary>The visible plug, a child.</summary>
    public required SceneObject SparkPlug { get; init; }

    /// <summary>Its true shape, which is off while it waits for a tap.</summary>
    public required Collider PlugCollider { get; init; }

    public required Outline Outline { get; init; }

    /// <summary>Where a plug hangs above its socket; a sibling of <see cref="SparkPlug"/>.</summary>
    public required SceneObject PlugFinalMovement { get; init; }

    public int ClickableLayer { get; init; } = Layers.Clickable;
    public float PopStrength { get; init; } = 0.12f;
    public float PopDuration { get; init; } = 0.18f;
    public Ease PopEase { get; init; } = Ease.OutBack;
    public float SecondLiftDuration { get; init; } = 0.18f;
    public Ease SecondLiftEase { get; init; } = Ease.OutCubic;

    public SparkPlugState State { get; private set; }

    /// <summary>True when it has nothing left to do.</summary>
    public bool GetState() => State == SparkPlugState.None;

    public void Initialize(SparkPlugState state)
    {
        State = state;
        if (state == SparkPlugState.None)
            return;

        (PlugCollider.Enabled, Outline.Enabled) = (false, true);
        SparkPlug.Layer = Owner.Layer = ClickableLayer;
    }

    /// <summary>Ignored while it moves, and when it has nothing to do.</summary>
    public void Play(Action onComplete)
    {
        if (_animationComplete is not null || GetState())
            return;

        (_animationComplete, Outline.Enabled) = (onComplete, false);
        Move();
    }

    /// <summary>Begins the motion, which calls <see cref="Finish"/> at its end.</summary>
    protected abstract void Move();

    protected void Finish()
    {
        Action? onComplete = _animationComplete;
        (State, _animationComplete) = (SparkPlugState.None, null);
        onComplete?.Invoke();
    }

    protected void DoPop(bool overshoots) =>
        PartMotions.Pop(SparkPlug, _initialScale, PopStrength, PopDuration, PopEase, overshoots);

    protected override void OnWake() => _initialScale = SparkPlug.LocalScale;
}
