using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.MiniGames.Supplies;

/// <summary>The bin for worn tyres. It keeps what it is given.</summary>
public sealed class DisposeInteraction : BaseInteractive
{
    private const string Hint = "Pick Old Tyre To Dispose";

    // From a tyre dumped in it until the next worn one comes off a car, the bin has nothing to ask for: telling the
    // player who had just dumped one to pick an old tyre, in red, read as a fault.
    private bool _fed;

    public static event Action<bool>? OnBinHovered;
    public static event Action? OnBinInteracted;

    /// <summary>Where a tyre is let go. A placement counts its local pose twice, so keep that at zero.</summary>
    public required SceneObject MovePoint { get; init; }

    public override bool StopInteraction
    {
        get => (_fed && BrokenTyre is null) || base.StopInteraction;
        set => base.StopInteraction = value;
    }

    private static VehiclePartInteract? BrokenTyre => VehiclePartInteract.Carried(PartType.Tyre, broken: true);

    public override void OnHoverEnter()
    {
        if (BrokenTyre is not null)
        {
            ShowOffer("Interact to Dispose Tyre");
            OnBinHovered?.Invoke(true);
            return;
        }

        ShowRefusal(Hint);
        if (!ServiceLocator.Get<IPlayerHoldController>().HasHoldable)
            UpdateToast(ToastType.Info, Hint, false);
    }

    public override void OnHoverExit()
    {
        OnBinHovered?.Invoke(false);
        base.OnHoverExit();
    }

    public override void OnInteract()
    {
        if (BrokenTyre is not { } tyre)
            return;

        OnBinHovered?.Invoke(false);
        _fed = true;
        RefreshInteraction();
        SoundType.TyreDispose.Play(HapticForce.Medium);
        tyre.Placement(MovePoint);
        OnBinInteracted?.Invoke();
    }

    protected override void OnWake()
    {
        base.OnWake();
        OldTyrePickStep.OnTyrePicked += Empty;
    }

    protected override void OnDestroy() => OldTyrePickStep.OnTyrePicked -= Empty;

    private void Empty() => _fed = false;
}
