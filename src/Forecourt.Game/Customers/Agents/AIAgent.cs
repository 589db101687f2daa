/*
 * Gives a character one interface for movement and animation, whichever movement component does
 * the walking. On waking it looks up both providers on its owner, disables them, and enables the
 * default one through SwitchMovementProvider. Movement calls and queries then go to the current
 * provider, and with none they do nothing or return plain defaults. The provider's arrival and
 * blockage events come back through virtual handlers. A subclass that overrides OnWake or
 * OnDestroy must call the base, or the lookup or the unsubscribing is lost.
 */
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Movement;

namespace Forecourt.Game.Customers.Agents;

/// <summary>A character that moves and animates itself, through whichever movement provider is current.</summary>
public abstract class AIAgent : Component
{
    private AStarMovement? _astarMovement;
    private SimpleMovement? _simpleMovement;
    private MovementProvider? _movement;

    public MovementProviderType DefaultMovementType { get; init; }

    public string AgentId { get; private set; } = "";

    /// <summary>Whether it thinks each frame; apart from whether its object shows.</summary>
    public bool IsActive { get; private set; }

    /// <summary>
    /// Set only by a successful switch; until then it holds the enum's default value, even with no
    /// provider in use.
    /// </summary>
    public MovementProviderType CurrentMovementType { get; private set; }
    public bool IsMoving => _movement?.IsMoving ?? false;
    /// <summary>
    /// False without a provider, as IsMoving is, so false for both does not mean that a walk is
    /// still to come.
    /// </summary>
    public bool HasReachedDestination => _movement?.HasReachedDestination ?? false;
    public bool IsAdjustingRotation => _movement?.IsAdjustingRotation ?? false;
    public float RemainingDistance => _movement?.RemainingDistance ?? 0;
    public AnimationState CurrentAnimationState => Animation?.CurrentAnimationState ?? AnimationState.Idle;

    protected IAnimationController? Animation { get; private set; }

    public virtual void Activate()
    {
        IsActive = true;
        Owner.Active = true;
        OnActivate();
    }

    /// <summary>
    /// The owner's object stays visible, since only thinking and walking end here. Movement stops
    /// before the hook, so OnDeactivate finds the stop already requested.
    /// </summary>
    public virtual void Deactivate()
    {
        IsActive = false;
        StopMovement();
        OnDeactivate();
    }

    public bool HasMovementProvider(MovementProviderType providerType) => ProviderOf(providerType) is not null;

    public bool SwitchToAStarMovement() => SwitchMovementProvider(MovementProviderType.AStar);

    public bool SwitchToSimpleMovement() => SwitchMovementProvider(MovementProviderType.Simple);

    /// <summary>A walk under way carries over, to the same point.</summary>
    public bool SwitchMovementProvider(MovementProviderType providerType)
    {
        if (ProviderOf(providerType) is not { } provider)
        {
            Log.Warning($"[AIAgent] Movement provider '{providerType}' not found on {Owner.Name}. "
                + "Make sure the component is attached.");
            return false;
        }

        // Going on would subscribe the handlers again and interrupt the walk under way.
        if (provider == _movement)
            return true;

        // Read before ReleaseMovement, which stops the old provider. Zero stands for no walk to
        // carry over.
        Vector3 destination = _movement is { IsMoving: true } ? _movement.CurrentDestination : Vector3.Zero;
        ReleaseMovement();
        (_movement, CurrentMovementType) = (provider, providerType);
        // Subscribed before the destination is set, so that an arrival or blockage reported at
        // once is still heard.
        provider.OnDestinationReached += HandleDestinationReached;
        provider.OnPathBlocked += HandlePathBlocked;
        provider.Enabled = true;
        if (destination != Vector3.Zero)
            provider.SetDestination(destination);

        Log.Info($"[AIAgent] Switched to {providerType} movement on {Owner.Name}");
        return true;
    }

    public void MoveTo(Vector3 point) => _movement?.SetDestination(point);

    public void MoveTo(SceneObject? target) => _movement?.SetDestination(target);

    public void MoveTo(SceneObject?[]? waypoints) => _movement?.SetDestination(waypoints);

    public void SetSpeed(float speed) => _movement?.SetSpeed(speed);

    public void WarpTo(Vector3 position) => _movement?.WarpTo(position);

    public void AdjustRotation() => _movement?.AdjustRotation();

    public void AdjustRotation(float yRotation) => _movement?.AdjustRotation(yRotation);

    public void StopRotationAdjustment() => _movement?.StopRotationAdjustment();

    public void StopMovement() => _movement?.Stop();

    public void ResumeMovement() => _movement?.Resume();

    public void SetAnimationState(AnimationState state) => Animation?.SetAnimationState(state);

    public void SetIdleStyle(int variationIndex) => Animation?.SetIdleStyle(variationIndex);

    public void SetWalkingStyle(int variationIndex) => Animation?.SetWalkingStyle(variationIndex);

    public void PlayIdle(int variationIndex = AnimationController.RandomStyle)
    {
        SetIdleStyle(variationIndex);
        SetAnimationState(AnimationState.Idle);
    }

    public void PlayWalking(int variationIndex = AnimationController.RandomStyle)
    {
        SetWalkingStyle(variationIndex);
        SetAnimationState(AnimationState.Walking);
    }

    /// <summary>For named events of the character's animations.</summary>
    public virtual void HandleAnimationEvent(string eventName) { }

    protected override void OnWake()
    {
        AgentId = Guid.NewGuid().ToString();
        _astarMovement = Owner.Find<AStarMovement>();
        _simpleMovement = Owner.Find<SimpleMovement>();
        // Both start disabled so that two providers never drive the same object; the switch below
        // enables one.
        _astarMovement?.Enabled = false;
        _simpleMovement?.Enabled = false;
        if (_astarMovement is null && _simpleMovement is null)
            Log.Warning($"[AIAgent] No movement providers found on {Owner.Name}. Add AStarMovement or SimpleMovement component.");

        Animation = Owner.FindInChildren<IAnimationController>();
        // If the default provider is missing, this only logs a warning and leaves no current
        // provider, even when the other kind is attached.
        SwitchMovementProvider(DefaultMovementType);
    }

    /// <summary>
    /// Sealed so that the IsActive check cannot be bypassed; per-frame work belongs in
    /// OnActiveUpdate.
    /// </summary>
    protected sealed override void OnUpdate()
    {
        if (IsActive)
            OnActiveUpdate();
    }

    protected override void OnDestroy() => ReleaseMovement();

    protected virtual void OnActivate() { }

    protected virtual void OnDeactivate() { }

    protected virtual void OnActiveUpdate() { }

    protected virtual void HandleDestinationReached() { }

    protected virtual void HandlePathBlocked() { }

    /// <summary>
    /// Null both for a kind that is not attached and for an unknown enum value, and
    /// SwitchMovementProvider refuses either.
    /// </summary>
    private MovementProvider? ProviderOf(MovementProviderType providerType) => providerType switch
    {
        MovementProviderType.AStar => _astarMovement,
        MovementProviderType.Simple => _simpleMovement,
        _ => null,
    };

    private void ReleaseMovement()
    {
        if (_movement is null)
            return;

        // Unsubscribing comes before Stop, so nothing that stopping might raise reaches this
        // agent. The field keeps its reference, which SwitchMovementProvider replaces straight
        // afterwards.
        _movement.OnDestinationReached -= HandleDestinationReached;
        _movement.OnPathBlocked -= HandlePathBlocked;
        _movement.Stop();
        _movement.Enabled = false;
    }
}
