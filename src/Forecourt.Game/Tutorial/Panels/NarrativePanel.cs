/*
 * Opens a card with the player's controls switched off, and on the next accepted press gives them
 * back, closes the card and publishes the closed event. Other code reaches it through the service
 * locator, where it registers as it wakes. Opening and continuing both check IsPanelActive first,
 * so a repeated call does not switch the controls a second time.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Keys;

namespace Forecourt.Game.Tutorial.Panels;

public interface INarrativePanel
{
    void InitializeAndOpenPanel();
}

/// <summary>The story card, which a click anywhere dismisses.</summary>
public sealed class NarrativePanel : TutorialPanel, INarrativePanel
{
    public GameEventId? NarrativePanelClosedEvent { get; init; }

    public override List<HUDPanelType> GetAffectedHUDs() =>
    [
        HUDPanelType.TopBar, HUDPanelType.TopBarEconomy, HUDPanelType.TopBarsProgression, HUDPanelType.TopBarsNotification,
        HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.FTUE,
    ];

    public void InitializeAndOpenPanel()
    {
        if (IsPanelActive)
            return;

        ControlSwitch.SwitchControls(false);
        OpenPanel();
    }

    public void ContinueClicked()
    {
        if (!IsPanelActive)
            return;

        SoundType.BtnClick.Play();
        ControlSwitch.SwitchControls(true);
        ClosePanel();
        NarrativePanelClosedEvent.Publish();
    }

    protected override void OnWake() => ServiceLocator.Register<INarrativePanel>(this);

    protected override void OnUpdate()
    {
        // This runs on each update, also while the card is closed; ContinueClicked then returns at
        // once.
        if (Pointer.WasPressed && !InputBlocker.Any)
            ContinueClicked();
    }
}
