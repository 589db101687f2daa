using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Coaches;

/// <summary>Coaches the first change of a tyre, and keeps the wheels shut until the spark plugs have been taught.</summary>
public sealed class TyreFTUEListener() : MiniGameCoach("first_tyre_bolt_hand", "tyre_damage_indicator")
{
    private const string TyreAnchorId = "old_tyre_hand", PlugStepId = "do_spark_plug";

    /// <summary>Beside the coached wheel, out of the car's body: what the arrows at the flat tyre and the bare hub mark.</summary>
    public const string PinAnchorId = "flat_tyre_pin";
    private const string PlaceTyre = TyrePlacementStep.FitNewTyre, BinTyre = TyrePlacementStep.BinOldTyre;
    private const string FetchTyre = TyrePlacementStep.FetchNewTyre;

    // The hand lies down and to the right of its fingertip on the screen.
    private static readonly Vector2 HandLies = Vector2.Normalize(new(0.9f, -0.4f));

    // The coached wheel's bolts while the hand points at one of them.
    private SceneObject[] _bolts = [];

    private bool _takingOldTyre;
    private bool _placingNewTyre;

    // From the moment the old tyre starts to come off until the new one is on.
    private bool _hubBare;
    private SceneObject? _oldTyre;

    // The worn tyre that the wheel left on the floor, until it is binned.
    private VehiclePartInteract? _wornTyre;
    private bool _askingForBinAfterwards;

    /// <summary>Published with whether the thing to take or use next is aimed at.</summary>
    public GameEventId? OldTyreHandEvent { get; init; }

    public GameEventId? TyreBoltsRemovedEvent { get; init; }
    public GameEventId? TyreDumpCompleteEvent { get; init; }
    public GameEventId? TyrePickedFromRackEvent { get; init; }
    public GameEventId? TyreNewPlacedEvent { get; init; }
    public GameEventId? TyreGameCompleteEvent { get; init; }

    /// <summary>
    /// Published once the game is over and no worn tyre of it lies about: at once, or when a player who fitted the new
    /// tyre first has binned the old one.
    /// </summary>
    public GameEventId? OldTyreClearedEvent { get; init; }

    /// <summary>Whether the tutorial still waits for the old tyre of the coached game to be binned.</summary>
    public bool IsAskingForBin => _askingForBinAfterwards;

    private bool OwesOldTyre => _wornTyre.Exists();

    /// <summary>Follows the old tyre on the screen.</summary>
    public UiRect? TyreProxyAnchor { get; init; }

    protected override string ApproachHint => "Tap the tyre to start the mini-game.";

    protected override bool Coaches(MiniGameType type) => type.IsTyreType;

    protected override void Listen()
    {
        base.Listen();
        if (TyreProxyAnchor is not null)
            UIAnchorRegistry.Register(TyreAnchorId, TyreProxyAnchor);
        TyreBoltRemovoalStep.OnBoltRemovalStarted += OnBoltRemovalStarted;
        TyreBoltRemovoalStep.OnBoltTapped += HideHand;
        TyreBoltRemovoalStep.OnOneBoltRemoved += CountPart;
        OldTyrePickStep.OnOldTyrePickStarted += OnOldTyrePickStarted;
        OldTyrePickStep.OnTyrePicked += OnOldTyreGone;
        TyrePlacementStep.OnNewTyrePlacementStarted += OnPlacementStarted;
        TyrePlacementStep.OnNewTyrePlaced += OnNewTyrePlaced;
        TyreBoltPlacementStep.OnBoltPlacementStarted += OnBoltPlacementStarted;
        TyreBoltPlacementStep.OnBoltTapped += HideHand;
        TyreBoltPlacementStep.OnOneBoltPlaced += CountPart;
        TyreBoltPlacementStep.OnAllBoltsPlaced += OnAllBoltsPlaced;
        DisposeInteraction.OnBinHovered += ShowTyreHand;
        DisposeInteraction.OnBinInteracted += OnDumped;
        TyrePartInteract.OnTyrePartHovered += OnOldTyreHovered;
        TyrePartInteract.OnNewTyrePartHovered += OnNewTyreOrHubHovered;
        TyrePartInteract.OnNewTyrePicked += OnNewTyrePicked;
        TyrePlacementInteraction.OnPlacementAreaHovered += OnNewTyreOrHubHovered;
        SparkPlugFTUEListener.OnSparkPlugComplete += OnSparkPlugComplete;
        FTUEBootstrap.OnProgressChanged += ApplyTyreGate;
    }

    protected override void StopListening()
    {
        base.StopListening();
        UIAnchorRegistry.Unregister(TyreAnchorId);
        WorldAnchorRegistry.Unregister(PinAnchorId);
        TyreBoltRemovoalStep.OnBoltRemovalStarted -= OnBoltRemovalStarted;
        TyreBoltRemovoalStep.OnBoltTapped -= HideHand;
        TyreBoltRemovoalStep.OnOneBoltRemoved -= CountPart;
        OldTyrePickStep.OnOldTyrePickStarted -= OnOldTyrePickStarted;
        OldTyrePickStep.OnTyrePicked -= OnOldTyreGone;
        TyrePlacementStep.OnNewTyrePlacementStarted -= OnPlacementStarted;
        TyrePlacementStep.OnNewTyrePlaced -= OnNewTyrePlaced;
        TyreBoltPlacementStep.OnBoltPlacementStarted -= OnBoltPlacementStarted;
        TyreBoltPlacementStep.OnBoltTapped -= HideHand;
        TyreBoltPlacementStep.OnOneBoltPlaced -= CountPart;
        TyreBoltPlacementStep.OnAllBoltsPlaced -= OnAllBoltsPlaced;
        DisposeInteraction.OnBinHovered -= ShowTyreHand;
        DisposeInteraction.OnBinInteracted -= OnDumped;
        TyrePartInteract.OnTyrePartHovered -= OnOldTyreHovered;
        TyrePartInteract.OnNewTyrePartHovered -= OnNewTyreOrHubHovered;
        TyrePartInteract.OnNewTyrePicked -= OnNewTyrePicked;
        TyrePlacementInteraction.OnPlacementAreaHovered -= OnNewTyreOrHubHovered;
        SparkPlugFTUEListener.OnSparkPlugComplete -= OnSparkPlugComplete;
        FTUEBootstrap.OnProgressChanged -= ApplyTyreGate;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Park(TyreProxyAnchor);
        ApplyTyreGate();
    }

    protected override void OnStepEntered()
    {
        base.OnStepEntered();
        if (FindGame()?.FindInChildren<TutorialPin>() is { } pin)
            WorldAnchorRegistry.Register(PinAnchorId, pin.Owner);
    }

    protected override void OnUpdate()
    {
        if (TrackedPart is not null && _bolts.Length > 0)
            TrackedPart = OutermostUnderHand();
        base.OnUpdate();
        if (_takingOldTyre)
            Follow(TyreProxyAnchor, _oldTyre);
    }

    private void ApplyTyreGate() => MiniGameInteraction.TyreInteractionGated =
        FTUEBootstrap.Instance is { IsFlowDone: false } tutorial
        && !tutorial.IsStepComplete(FTUEFlowDefinition.GameFlowId, PlugStepId);

    private void OnSparkPlugComplete()
    {
        MiniGameInteraction.TyreInteractionGated = false;
        if (FindGame() is { } wheel)
            ServiceLocator.Find<ICameraManager>()?.SetLiveCamLookAt(wheel);
    }

    private void ShowTyreHand(bool visible) => Tell(OldTyreHandEvent, visible);

    private void OnBoltRemovalStarted(SceneObject firstBolt, int count)
    {
        if (!IsCoaching)
            return;

        GameStartedEvent.Publish();
        BeginPhase(firstBolt, count, "Tap to remove the bolt");
        _bolts = BoltsBeside(firstBolt);
    }

    private static SceneObject[] BoltsBeside(SceneObject bolt) =>
        bolt.Parent is { } parent ? [.. parent.Children.Where(static other => other.Find<TyreBoltHandler>() is not null)] : [bolt];

    /// <summary>
    /// The bolt that the hand, lying across the wheel from the first one, no longer covers another from: pointed at
    /// the top bolt, it lay over the fifth until the first tap.
    /// </summary>
    private SceneObject OutermostUnderHand()
    {
        if (ServiceLocator.Find<ICameraManager>()?.MainCam is not { } camera)
            return _bolts[0];

        return _bolts.MaxBy(bolt => Vector2.Dot(camera.WorldToScreen(bolt.Position).AsVector2(), HandLies))!;
    }

    private void OnOldTyrePickStarted(SceneObject tyre)
    {
        if (!IsCoaching)
            return;

        (TrackedPart, _oldTyre, _takingOldTyre, _hubBare) = (null, tyre, true, true);
        HideHand();
        ProgressEvent.Publish(NoProgress);
        TyreBoltsRemovedEvent.Publish();
        Say("Tap to take out the tyre");
    }

    private void OnOldTyreHovered(bool isHovering)
    {
        if (_takingOldTyre)
            ShowTyreHand(isHovering);
    }

    private void OnOldTyreGone()
    {
        if (!IsCoaching)
            return;

        _takingOldTyre = false;
        _wornTyre = Scene.Find<WornTyreSupply>()?.Tyres is [.., var worn] ? worn : null;
        Park(TyreProxyAnchor);
        ShowTyreHand(false);
        Say(BinTyre);
    }

    private void OnDumped()
    {
        if (!OwesOldTyre)
            return;

        _wornTyre = null;
        Tell(TyreDumpCompleteEvent);
        if (_placingNewTyre && VehiclePartInteract.Carried(PartType.Tyre, broken: false) is null)
            Say(FetchTyre);
        if (!_askingForBinAfterwards)
            return;

        _askingForBinAfterwards = false;
        FTUEBootstrap.MechBayHoverHint = null;
        OldTyreClearedEvent.Publish();
    }

    private void OnPlacementStarted()
    {
        _placingNewTyre = IsCoaching;
        if (!IsCoaching)
            return;

        // A quick player may already have one from the rack while the old tyre was fading; the rest are asked for
        // the old tyre first, which must not be left lying.
        bool carrying = VehiclePartInteract.Carried(PartType.Tyre, broken: false) is not null;
        Say(carrying ? PlaceTyre : OwesOldTyre ? BinTyre : FetchTyre);
    }

    // A tyre that is taken before the hub is bare must not carry the instructions past the bolts.
    private void OnNewTyrePicked()
    {
        if (!_hubBare)
            return;

        TyrePickedFromRackEvent.Publish();
        Say(PlaceTyre);
    }

    private void OnNewTyreOrHubHovered(bool isHovering)
    {
        if (_placingNewTyre)
            ShowTyreHand(isHovering);
    }

    private void OnNewTyrePlaced()
    {
        (_placingNewTyre, _hubBare) = (false, false);
        ShowTyreHand(false);
        Tell(TyreNewPlacedEvent);
    }

    private void OnBoltPlacementStarted(SceneObject firstBolt, int count)
    {
        if (!IsCoaching)
            return;

        BeginPhase(firstBolt, count, "Tap to screw the bolt");
        _bolts = BoltsBeside(firstBolt);
    }

    private void OnAllBoltsPlaced()
    {
        if (!IsCoaching)
            return;

        Finish();
        TyreGameCompleteEvent.Publish();
        ProgressEvent.Publish(1f);
        TutorialToast.Show("Tyre Replaced Successfully");

        // One who fitted the new tyre before binning the old is asked for it now.
        if (OwesOldTyre)
        {
            _askingForBinAfterwards = true;
            FTUEBootstrap.MechBayHoverHint = BinTyre;
            return;
        }

        _wornTyre = null;
        OldTyreClearedEvent.Publish();
    }
}
