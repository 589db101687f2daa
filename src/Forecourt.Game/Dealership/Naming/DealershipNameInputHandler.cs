using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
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
public sealed class DealershipNameInputHandler : StoryPanel, IDealershipNameHandler
{
    public event Action<string>? OnNameChanged;
    public event Action? OnNameConfirmed;

    public required TextField NameInput { get; init; }
    public required Button ConfirmButton { get; init; }
    public int MaxNameLength { get; init; } = 10;

    public void InitializeAndOpen(Action? onReady = null)
    {
        if (IsPanelActive)
        {
            onReady?.Invoke();
            return;
        }

        TakeScreen();
        Cameras.LiveThisCam(CamType.DealershipNameCam, ICameraManager.Cut);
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
        NameInput.OnChanged.AddListener(OnInputChanged);
        NameInput.OnSubmit.AddListener(_ => ConfirmName());
    }

    private void OnInputChanged(string name)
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

        OnInputChanged(NameInput.Text);
        Close(() => OnNameConfirmed?.Invoke());
    }

    private void Close(Action? onComplete)
    {
        if (!IsPanelActive)
            return;

        NameInput.Interactable = false;
        UIManager.UnregisterOverlay(this);
        ClosePanel();
        Run(CutBack(onCut: () => ControlSwitch.SwitchControls(true), onComplete));
    }
}
