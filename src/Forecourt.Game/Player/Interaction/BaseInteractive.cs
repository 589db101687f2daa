using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Player.Interaction;

public enum OutlineType { Red, Green }

/// <summary>The base of everything usable: an outline while hovered, a toast, and a little pop.</summary>
public abstract class BaseInteractive : Component, IInteractable
{
    private const float PopSeconds = 0.1f;

    private Vector3 _originalScale;
    private Tween? _pop;

    public float InteractionRange { get; init; } = 40;
    public string ToastText { get; set; } = "Interact";
    public ToastType ToastType { get; set; }
    public virtual InteractionType InteractionType { get; set; }
    public virtual bool CanInteract { get; set; } = true;
    public virtual bool StopInteraction { get; set; }
    public bool IsWrongAction { get; set; }

    /// <summary>Unless authored, the first one on the object or its active children.</summary>
    public Outline? Outline { get => field.OrNull(); set; }

    /// <summary>The part that pops; the whole object unless authored.</summary>
    public SceneObject Art { get => field ?? Owner; set; }

    protected IPlayerInteractionSystem InteractionSystem => field ??= ServiceLocator.Get<IPlayerInteractionSystem>();

    /// <summary>Stays off while interaction is paused.</summary>
    protected bool EnableOutline { set => Outline?.Enabled = value && !InteractionSystem.PauseInteraction; }

    public virtual void OnHoverEnter()
    {
        SwitchOutLine(true);
        SwitchOutlineColor(CanInteract ? OutlineType.Green : OutlineType.Red);
    }

    public virtual void OnHoverExit()
    {
        SwitchOutLine(false);
        Art.LocalScale = _originalScale;
    }

    public abstract void OnInteract();

    public void SwitchOutLine(bool status) => Outline?.Enabled = status;

    public void SwitchOutlineColor(OutlineType outlineType) =>
        Outline?.Color = outlineType == OutlineType.Green ? Color.Green : Color.Red;

    public void UpdateToast(string text) => ToastText = text;

    public void RefreshInteraction() => InteractionSystem.RefreshInteraction();

    public void RefreshToast() => InteractionSystem.RefreshToast(this);

    protected void UpdateToast(ToastType type, string text, bool isWrong) =>
        (ToastType, ToastText, IsWrongAction) = (type, text, isWrong);

    /// <summary>Lights up green, and says what a use would do.</summary>
    protected void ShowOffer(string text) => Prompt(OutlineType.Green, ToastType.Info, text);

    /// <summary>Lights up red, and says what stands in the way.</summary>
    protected void ShowRefusal(string text) => Prompt(OutlineType.Red, ToastType.Warning, text);

    protected void Pop()
    {
        _pop?.Stop();
        _pop = Tween.Scale(Art, _originalScale * 1.01f, PopSeconds)
            .OnComplete(() => Tween.Scale(Art, _originalScale, PopSeconds).Eased(Ease.InQuad));
    }

    protected override void OnWake()
    {
        Outline ??= Owner.FindInChildren<Outline>();
        SwitchOutLine(false);
        _originalScale = Art.LocalScale;
    }

    private void Prompt(OutlineType outline, ToastType type, string text)
    {
        SwitchOutLine(true);
        SwitchOutlineColor(outline);
        UpdateToast(type, text, isWrong: outline == OutlineType.Red);
    }
}
