using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Dealership.Naming;

public interface IDealershipNameHandler
{
    /// <summary>With the name as it stands, on every key and on confirming. It may be empty.</summary>
    event Action<string>? OnNameChanged;

    /// <summary>After the panel has closed on a confirmed name.</summary>
    event Action? OnNameConfirmed;

    void InitializeAndOpen(Action? onReady = null);

    void ForceClose();
}

/// <summary>The panel on which the dealership is named, with the camera on its sign.</summary>
public sealed class DealershipNameInputHandler : UIPanelBaseHandler, IUIOverlay, IDealershipNameHandler
{
    private IUIManager _uiManager = null!;
    private ICameraManager _cameraManager = null!;

    public event Action<string>? OnNameChanged;
    public event Action? OnNameConfirmed;

    public required TextField NameInput { get; init; }
    public required Button ConfirmButton { get; init; }
    public int MaxNameLength { get; init; } = 10;

    /// <summary>Black, and outside the faded root: it hides the cuts of the camera.</summary>
    public required Image Bg { get; init; }

    public List<HUDPanelType> GetAffectedHUDs() =>
        [HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.TopBarEconomy, HUDPanelType.FTUE];

    public void InitializeAndOpen(Action? onReady = null)
    {
        if (IsPanelActive)
        {
            onReady?.Invoke();
            return;
        }

        _uiManager.RegisterOverlay(this);
        ControlSwitch.SwitchControls(false);
        Bg.Owner.Active = true;
        _cameraManager.LiveThisCam(CamType.DealershipNameCam, ICameraManager.Cut);
        OpenPanel(onReady);
        NameInput.Interactable = true;
        NameInput.Focus();
    }

    public void ForceClose() => Close(onComplete: null);

    protected override void OnWake()
    {
        ServiceLocator.Register<IDealershipNameHandler>(this);
        ConfirmButton.OnClick.AddListener(ConfirmName);
        NameInput.CharacterLimit = MaxNameLength;
        NameInput.OnChanged.AddListener(Announce);
        NameInput.OnSubmit.AddListener(_ => ConfirmName());
    }

    protected override void OnStart()
    {
        _uiManager = ServiceLocator.Get<IUIManager>();
        _cameraManager = ServiceLocator.Get<ICameraManager>();
    }

    private void Announce(string name)
    {
        SoundType.BtnClick.Play();
        OnNameChanged?.Invoke(name);
    }

    private void ConfirmName()
    {
        if (!IsPanelActive)
            return;

        if (string.IsNullOrWhiteSpace(NameInput.Text))
        {
            // Enter and a click both take the keyboard from the input, after this call.
            After(0, NameInput.Focus);
            return;
        }

        Announce(NameInput.Text);
        Close(() => OnNameConfirmed?.Invoke());
    }

    private void Close(Action? onComplete)
    {
        if (!IsPanelActive)
            return;

        NameInput.Interactable = false;
        _uiManager.UnregisterOverlay(this);
        ClosePanel();
        Run(Leave(onComplete));
    }

    private IEnumerator<Wait> Leave(Action? onComplete)
    {
        yield return Bg.DipIn();
        _cameraManager.LivePreviousCam(ICameraManager.Cut);
        ControlSwitch.SwitchControls(true);
        yield return Wait.Through(Bg.DipOut());
        onComplete?.Invoke();
    }
}
