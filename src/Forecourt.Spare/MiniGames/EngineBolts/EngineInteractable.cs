using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Interaction;
using Forecourt.Spare.MiniGames.BoltGames;

namespace Forecourt.Spare.MiniGames.EngineBolts;

/// <summary>The bolted engine. The first use begins the game, and once it has popped up the second takes it.</summary>
public sealed class EngineInteractable : BaseInteractive, IUIOverlay
{
    private EngineReplacementHandler _handler = null!;

    public required MiniGamesCameraHandler MiniGamesCameraHandler { get; init; }

    /// <summary>Draws the eye until the game begins.</summary>
    public required SceneObject VolumeGlowPulse { get; init; }

    /// <summary>Where the player stands during the game.</summary>
    public required SceneObject PlayerObject { get; init; }

    public required Renderer EngineMeshRenderer { get; init; }
    public required Material EngineOriginalMaterial { get; init; }
    public required Label InfoTextObject { get; init; }

    public List<HUDPanelType> GetAffectedHUDs() =>
        throw new NotSupportedException("The engine is never registered as an overlay.");

    public override void OnHoverEnter() => SwitchOutlineColor(OutlineType.Red);

    public override void OnHoverExit() => SwitchOutlineColor(OutlineType.Red);

    public override void OnInteract()
    {
        // It stays under the crosshair all through the game, and a use is passed on even when it is refused.
        if (!CanInteract)
            return;

        InfoTextObject.Owner.Active = !_handler.IsEngineRemoved;
        if (_handler.IsEngineRemoved)
            _handler.MakeEngineMoveToHands();
        else
            BeginGame();
    }

    protected override void OnWake()
    {
        base.OnWake();
        ServiceLocator.Register(this);
    }

    protected override void OnStart() => _handler = ServiceLocator.Get<EngineReplacementHandler>();

    protected override void OnDisable()
    {
        // Carried, it would come between the eye and the disposer.
        Owner.Find<Collider>()?.Enabled = false;
        ServiceLocator.Unregister<EngineInteractable>();
    }

    private void BeginGame()
    {
        VolumeGlowPulse.Active = CanInteract = false;
        EngineMeshRenderer.Material = EngineOriginalMaterial;
        _handler.ClipOutlinesSetter(true);
        SwitchOutLine(false);
        MiniGamesCameraHandler.SwitchCamSmooth(EngineGameCamType.EngineReplacementCam, PlayerObject);
        ControlSwitch.SwitchControls(false);
    }
}
