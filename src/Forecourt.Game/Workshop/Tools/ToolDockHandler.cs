using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Workshop.Tools;

/// <summary>The stand of one detailing tool: hands it out while its stage is due, and always takes it back.</summary>
public sealed class ToolDockHandler : BaseInteractive
{
    internal const string NotAvailable = "Not available yet";

    private string? _lockedToastMessage;

    public static event Action<ToolDockHandler, bool>? OnHoverChanged;
    public static event Action<ToolDockHandler>? OnToolPicked;

    public required DetailingToolHandler DetailingTool { get; init; }
    public required SceneObject ToolDockPoint { get; init; }

    /// <summary>Round the gun as it lies in the cradle, and there only while it does: an empty cradle is thin air.</summary>
    public Collider? GunRest { get; init; }

    private IPlayerHoldController? Hands => field ??= ServiceLocator.Find<IPlayerHoldController>();

    public void UpdateDockAvailability(bool available, string? lockedMessage)
    {
        (CanInteract, _lockedToastMessage) = (available, lockedMessage);
        if (available)
            SwitchOutLine(false);
    }

    public override void OnHoverEnter()
    {
        OnHoverChanged?.Invoke(this, true);
        if (Hands is null)
            UpdateToast("");
        else if (!CanInteract)
            Hint(_lockedToastMessage ?? NotAvailable, usable: false);
        else if (Hands.IsHolding(DetailingTool))
            Hint("Place tool at Dock", usable: true);
        else if (Hands.HasHoldable)
            Hint("Place tool at right Dock", usable: false);
        else
            Hint("Interact to Pick Tool", usable: true);
    }

    public override void OnHoverExit()
    {
        OnHoverChanged?.Invoke(this, false);
        base.OnHoverExit();
    }

    public override void OnInteract()
    {
        if (Hands?.IsHolding(DetailingTool) is true)
            Drop();
        else if (Hands is { HasHoldable: false } && CanInteract)
            Pick();
    }

    public void Pick()
    {
        Hands?.Pick(DetailingTool);
        OnToolPicked?.Invoke(this);
        RefreshInteraction();
        SwitchOutLine(false);
    }

    public void Drop()
    {
        Hands?.Drop(DetailingTool);
        RefreshInteraction();
    }

    // The gun leaves and comes home in several ways (a use, a finished stage, being carried out of the bay).
    protected override void OnUpdate() => GunRest?.Enabled = DetailingTool.Owner.Parent == ToolDockPoint;

    private void Hint(string text, bool usable)
    {
        SwitchOutLine(true);
        SwitchOutlineColor(usable ? OutlineType.Green : OutlineType.Red);
        UpdateToast(usable ? ToastType.Info : ToastType.Warning, text, isWrong: !usable);
    }
}
