/*
 * Shows and hides popups, hand pointers and static panels by instruction id. All popups share one
 * view: a new one waits in a single slot while the card slides out, and the slide's callback fills
 * the card and brings it back in. A hand whose control is not registered yet waits under the
 * control's anchor id until UIAnchorRegistry announces it. Panels are looked up by id in
 * UIPanelRegistry, both to open and to close them.
 */
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Instructions;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Draws the tutorial's popup, hands and panels.</summary>
public sealed class FTUEUIRenderer : Component, IFTUEUIRenderer
{
    private readonly Dictionary<string, UIHandPointerView> _hands = [];
    private readonly Dictionary<string, string> _activePanels = [];

    // By anchor id: one hand waits for each control that is not there yet.
    private readonly Dictionary<string, UIHandPointerInstruction> _pendingHandPointers = [];
    /// <summary>
    /// Holds an id from Show to Hide, whether its popup is pending, on the card or replaced by a
    /// later one.
    /// </summary>
    private readonly HashSet<string> _popupIds = [];
    /// <summary>
    /// Set only once the card has been filled, so progress or text sent for a popup that is still
    /// pending is dropped.
    /// </summary>
    private string? _activePopupId;
    private UIPopupInstruction? _pendingPopup;

    public required UIPopupView PopupView { get; init; }
    public required Template<UIHandPointerView> HandPointerPrefab { get; init; }

    public void Show(IFTUEInstruction instruction)
    {
        // A repeated Show leaves a hand or popup as it is; for a hand still waiting, it only
        // writes the same entry again.
        if (_hands.ContainsKey(instruction.InstructionId) || _popupIds.Contains(instruction.InstructionId))
            return;

        switch (instruction)
        {
            case UIPopupInstruction popup:
                ShowPopup(popup);
                break;
            // This case must come before the plain hand case, which catches the hands whose
            // control is missing or destroyed.
            case UIHandPointerInstruction hand when UIAnchorRegistry.Resolve(hand.UiTargetId).OrNull() is { } target:
                SpawnHandPointer(hand, target);
                break;
            case UIHandPointerInstruction hand:
                _pendingHandPointers[hand.UiTargetId] = hand;
                break;
            case UIStaticPanelInstruction panel:
                ShowStaticPanel(panel);
                break;
            default:
                Log.Warning($"FTUEUIRenderer received unsupported instruction type: {instruction.GetType().Name}");
                break;
        }
    }

    public void Hide(string instructionId)
    {
        if (_activePanels.Remove(instructionId, out string? panelId))
            HideStaticPanel(panelId);
        // The waiting hands are keyed by anchor id, so the instruction has to be searched for
        // among the values.
        if (_pendingHandPointers.Values.FirstOrDefault(hand => hand.InstructionId == instructionId) is { } waiting)
            _pendingHandPointers.Remove(waiting.UiTargetId);
        // The hand is a child of its control and may have been destroyed along with it.
        if (_hands.Remove(instructionId, out UIHandPointerView? shown))
            shown.OrNull()?.Owner.Destroy();
        if (_popupIds.Remove(instructionId))
            HidePopup(instructionId);
    }

    public void UpdatePopupProgress(string instructionId, float normalized) => Popup(instructionId)?.SetProgress(normalized);

    public void UpdatePopupCounter(string instructionId, int current, int total) =>
        Popup(instructionId)?.SetCounterText(current, total);

    public void UpdatePopupText(string instructionId, string text, Sprite? image)
    {
        Popup(instructionId)?.SetInstructionText(text);
        Popup(instructionId)?.SetStepImage(image);
    }

    public void ShowPopupTick(string instructionId) => Popup(instructionId)?.SetTickVisible(true);

    protected override void OnWake() => UIAnchorRegistry.OnRegistered += OnAnchorRegistered;

    protected override void OnDestroy() => UIAnchorRegistry.OnRegistered -= OnAnchorRegistered;

    private UIPopupView? Popup(string instructionId) => instructionId == _activePopupId ? PopupView : null;

    private void ShowPopup(UIPopupInstruction popup)
    {
        _popupIds.Add(popup.InstructionId);
        _pendingPopup = popup;
        // A slide already under way will show whatever is pending when it ends. If A and then B
        // arrive during one slide, B takes the slot and A is never drawn. A card that is already
        // hidden calls back at once.
        if (!PopupView.IsSlidingOut)
            PopupView.SlideOut(ShowPendingPopup);
    }

    private void HidePopup(string instructionId)
    {
        _activePopupId = null;
        if (_pendingPopup?.InstructionId == instructionId)
            _pendingPopup = null;
        // The callback is passed again because this slide replaces one still running, callback
        // included. When B is pending and A is hidden, B therefore still appears.
        PopupView.SlideOut(ShowPendingPopup);
    }

    private void ShowPendingPopup()
    {
        // Nothing is pending after a plain hide, and the card then stays away.
        if (_pendingPopup is not { } popup)
            return;

        (_pendingPopup, _activePopupId) = (null, popup.InstructionId);
        PopupView.SetInstructionText(popup.InstructionText);
        PopupView.SetStepImage(popup.StepImage);
        PopupView.SetMode(popup.StepType);
        PopupView.SetTickVisible(false);
        PopupView.SetProgress(0);
        // SetCounterText also sets the mode and the progress, so it comes after them: a total of 5
        // gives "0 / 5" and an empty bar, while a total of 0 hides both.
        if (popup.StepType == FTUEPopupStepType.Counter)
            PopupView.SetCounterText(0, popup.CounterTotal);
        PopupView.SlideIn();
    }

    private void OnAnchorRegistered(string anchorId, UiRect rect)
    {
        // Removing the entry first means that a later registration of the same anchor does not
        // spawn the hand again.
        if (_pendingHandPointers.Remove(anchorId, out UIHandPointerInstruction? hand) && !_hands.ContainsKey(hand.InstructionId))
            SpawnHandPointer(hand, rect);
    }

    private void SpawnHandPointer(UIHandPointerInstruction hand, UiRect target)
    {
        UIHandPointerView view = _hands[hand.InstructionId] = HandPointerPrefab.Spawn(target);
        view.AttachTo(target, hand.Offset, hand.Animation);
    }

    private void ShowStaticPanel(UIStaticPanelInstruction instruction)
    {
        // A panel that is not found is not recorded either, so a later Hide has nothing to close.
        if (UIPanelRegistry.Resolve(instruction.PanelId) is not { } panel)
        {
            Log.Warning($"[FTUE] Static panel not found: '{instruction.PanelId}'");
            return;
        }

        if (panel.Find<UIPanelBaseHandler>() is { } animated)
            animated.OpenPanel();
        else
            panel.Active = true;
        _activePanels[instruction.InstructionId] = instruction.PanelId;
    }

    private static void HideStaticPanel(string panelId)
    {
        SceneObject? panel = UIPanelRegistry.Resolve(panelId);
        // A panel that has gone since it was opened also takes this branch, where the null check
        // makes it do nothing.
        if (panel?.Find<UIPanelBaseHandler>() is not { } animated)
            panel?.Active = false;
        else if (animated.IsPanelActive)
            animated.ClosePanel();
    }
}
