using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Core.Ui.Panels;

/// <summary>A panel that is shown over a camera of its own, and hides the cuts there and back behind a dip to black.</summary>
public abstract class StoryPanel : UIPanelBaseHandler, IUIOverlay
{
    private const float DipSeconds = 0.2f;

    /// <summary>Black, and outside the panel's faded root. It is inactive while the panel is away.</summary>
    public required Image Bg { get; init; }

    /// <summary>From the dip into the panel until the dip back out has ended.</summary>
    public bool IsOnScreen => Bg.Owner.Active;

    protected static IUIManager UIManager => ServiceLocator.Get<IUIManager>();
    protected static ICameraManager Cameras => ServiceLocator.Get<ICameraManager>();

    public List<HUDPanelType> GetAffectedHUDs() =>
        [HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.TopBarEconomy, HUDPanelType.FTUE];

    protected void TakeScreen()
    {
        UIManager.RegisterOverlay(this);
        ControlSwitch.SwitchControls(false);
        (Bg.Alpha, Bg.Owner.Active) = (0, true);
    }

    /// <summary>Answers the button that ends the panel, which then stays dead until the next opening.</summary>
    protected void Dismiss(Button button, Action onBack)
    {
        if (!IsPanelActive)
            return;

        button.Enabled = false;
        SoundType.BtnClick.Play();
        UIManager.UnregisterOverlay(this);
        ControlSwitch.SwitchControls(true);
        Run(CutBack(onCut: null, onBack));
    }

    protected Wait DipToBlack() => Wait.Finish(Tween.Alpha(Bg, 1, DipSeconds));

    protected IEnumerator<Wait> CutBack(Action? onCut, Action? onBack)
    {
        yield return DipToBlack();
        Cameras.LivePreviousCam(ICameraManager.Cut);
        onCut?.Invoke();
        yield return Wait.Finish(Tween.Alpha(Bg, 0, DipSeconds));
        Bg.Owner.Active = false;
        onBack?.Invoke();
    }
}
