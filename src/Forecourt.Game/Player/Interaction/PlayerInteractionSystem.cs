/*
 * Casts one ray from the main camera on each unpaused frame and makes what it hits the hovered
 * object, kept in CurrentInteractable. A change of hover runs the old object's exit and the new
 * one's enter, then updates the toast, action prompt and crosshair through the UI handler.
 * TryInteract does no aiming of its own: it uses whatever the last update left hovered. A pause
 * stops both aiming and use, while a blocked type is treated as if the ray had found nothing.
 * OnStart has to fetch the UI handler before a hover can be shown or cleared.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Player.Interaction;

/// <summary>Finds what is under the crosshair, tells the player about it, and uses it on request.</summary>
public sealed class PlayerInteractionSystem : Component, IPlayerInteractionSystem
{
    /// <summary>
    /// A set, not a count: one unblock undoes any number of blocks of the same type.
    /// </summary>
    private readonly HashSet<InteractionType> _blockedTypes = [];
    private Camera? _camera;
    private IInteractionUIHandler _uiHandler = null!;

    /// <summary>The action button was pressed with nothing hovered.</summary>
    public static event Action? NullTryInteract;

    /// <summary>After every use, with what is hovered then: nothing, if the object cleared itself.</summary>
    public static event Action<IInteractable?>? OnInteracted;

    [DevTool(TabType.PlayerController, "Interaction Distance", FieldType.InputFloat)]
    public float MaxDistance { get; set; } = 30;

    public required LayerMask InteractableMask { get; init; }
    public bool PauseInteraction { get; set; }
    /// <summary>
    /// Includes objects whose CanInteract is false, and may still refer to a destroyed one until
    /// the next unpaused update clears it.
    /// </summary>
    public IInteractable? CurrentInteractable { get; private set; }

    public void TryInteract()
    {
        // Tested before the pause, so a press with nothing hovered raises the event even while
        // paused.
        if (!CurrentInteractable.Exists())
        {
            NullTryInteract?.Invoke();
            return;
        }

        if (PauseInteraction)
            return;

        if (!CurrentInteractable.CanInteract)
            SoundManager.Instance.OrNull()?.PlaySound(SoundType.IncorrectInteraction);
        CurrentInteractable.OnInteract();

        // Read again, because OnInteract may have called RefreshInteraction and emptied it, or
        // changed the object's toast text.
        if (CurrentInteractable is { } stillHovered)
            ShowToastOf(stillHovered);
        OnInteracted?.Invoke(CurrentInteractable);
    }

    public void RefreshInteraction()
    {
        if (CurrentInteractable is not { } hovered)
            return;

        // A destroyed object gets no exit call, but the hint and prompt it left behind still have
        // to come down.
        hovered.OrNull()?.OnHoverExit();
        _uiHandler.HideHint(instantly: false);
        ClearPrompt();
        CurrentInteractable = null;
    }

    public void RefreshToast(IInteractable interactable)
    {
        _uiHandler.ActiveToastObject();
        ShowToastOf(interactable);
    }

    public void BlockInteractionType(InteractionType type)
    {
        _blockedTypes.Add(type);
        // Dropped here at once, since OnUpdate does not aim during a pause and would not notice
        // the block.
        if (CurrentInteractable?.InteractionType == type)
            RefreshInteraction();
    }

    public void UnblockInteractionType(InteractionType type) => _blockedTypes.Remove(type);

    public void ClearAllBlockedTypes() => _blockedTypes.Clear();

    /// <summary>
    /// For overlays. After a resume, what is still under the crosshair stays hovered but unlit, and without its hint; a
    /// message that came with the overlay, such as a reward or a refusal, stays up for its time.
    /// </summary>
    public void SwitchOverallInteraction(bool active, bool clearInteraction)
    {
        PauseInteraction = !active;
        if (active)
        {
            CurrentInteractable.OrNull()?.SwitchOutLine(false);
            _uiHandler.HideHint(instantly: true);
            ClearPrompt();
        }
        else if (clearInteraction)
        {
            Clear();
        }
    }

    protected override int StartOrder => StartOrders.Services;

    protected override void OnWake() => ServiceLocator.Register<IPlayerInteractionSystem>(this);

    protected override void OnStart()
    {
        _camera = Camera.Main;
        _uiHandler = ServiceLocator.Get<IInteractionUIHandler>();
    }

    protected override void OnUpdate()
    {
        if (PauseInteraction || !_camera.Exists())
            return;

        IInteractable? aimed = Aim(_camera.Owner);
        // A destroyed hover is cleared even when something else is aimed at, so that Hover does
        // not call OnHoverExit on it. An aimed object with StopInteraction set gets past this
        // test, so the previous hover stays.
        if (aimed is null || CurrentInteractable is IDestructible { IsDestroyed: true })
            Clear();
        if (aimed is not null && aimed != CurrentInteractable && !aimed.StopInteraction)
            Hover(aimed);
    }

    private IInteractable? Aim(SceneObject eye) =>
        Probe.Ray(eye.Position, eye.Forward, out Hit hit, Reach, InteractableMask)
        && hit.Collider.Owner.Find<IInteractable>() is { } found
        && !_blockedTypes.Contains(found.InteractionType)
            ? found
            : null;

    /// <summary>
    /// With MaxDistance at 30, a carried item with an AimReach of 45 gives 45; empty hands, or the
    /// default AimReach of 0, leave 30.
    /// </summary>
    private float Reach => MathF.Max(MaxDistance, ServiceLocator.Find<IPlayerHoldController>()?.CurrentHoldable?.AimReach ?? 0);

    private void Hover(IInteractable aimed)
    {
        CurrentInteractable?.OnHoverExit();
        CurrentInteractable = aimed;
        aimed.OnHoverEnter();

        // Read after OnHoverEnter, which may change IsWrongAction and the toast text, as
        // ShowRefusal does in BaseInteractive.
        bool usable = aimed.CanInteract && !aimed.IsWrongAction;
        RefreshToast(aimed);
        _uiHandler.ShowActionPrompt(
            usable ? ActionButtonState.Interactable : ActionButtonState.NotInteractable, aimed.InteractionType);
        _uiHandler.SetCrosshairColor(usable ? Color.Green : Color.Red);
    }

    private void Clear()
    {
        RefreshInteraction();
        // RefreshInteraction returns early when nothing is hovered, so the crosshair is whitened
        // here too.
        _uiHandler.SetCrosshairColor(Color.White);
    }

    private void ClearPrompt()
    {
        _uiHandler.ShowActionPrompt(ActionButtonState.None, InteractionType.Normal);
        _uiHandler.SetCrosshairColor(Color.White);
    }

    private void ShowToastOf(IInteractable interactable)
    {
        if (interactable.ToastText.Length == 0)
            _uiHandler.HideHint(instantly: false);
        else
            _uiHandler.ShowHint(interactable.ToastText, interactable.ToastType);
    }
}
