/*
 * Moves the walking player to a spawn point and decides when that is allowed. CanTeleport combines
 * the control mode with two flags, which static events of the mini-games and the bay progress
 * panel switch on and off. TeleportTo checks that rule and the destination, then resets what is
 * held and sets the new pose between its started and completed events. TeleportButtonBinder polls
 * CanTeleport for its buttons and calls TeleportTo on a click.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Panels;

namespace Forecourt.Game.Player.Teleport;

/// <summary>Moves the walker to another place at once, unless the player is driving or in the middle of a job.</summary>
public sealed class TeleportManager : Component
{
    private bool _miniGameActive;
    private bool _bayProgressActive;

    public event Action? OnTeleportStarted;
    public event Action? OnTeleportCompleted;

    public static TeleportManager? Instance { get => field.OrNull(); private set; }

    public required SceneObject DealershipSpawnPoint { get; init; }
    public required SceneObject CarMarketSpawnPoint { get; init; }
    public required CharacterCapsule PlayerController { get; init; }

    /// <summary>
    /// Without a PlayerControlManager the pattern fails on null, and the answer is no.
    /// </summary>
    public bool CanTeleport() =>
        PlayerControlManager.Instance is { IsCharacterController: true } && !_miniGameActive && !_bayProgressActive;

    public bool TeleportToDealership() => TeleportTo(DealershipSpawnPoint);

    public bool TeleportToCarMarket() => TeleportTo(CarMarketSpawnPoint);

    /// <summary>
    /// Returns true only after the move. On false nothing was moved or reset, and neither event was
    /// raised.
    /// </summary>
    public bool TeleportTo(SceneObject? destination)
    {
        // Asked again here, so a caller that did not check first is still refused while driving,
        // in a mini-game or during bay progress.
        if (!CanTeleport())
        {
            Log.Warning("[TeleportManager] Cannot teleport while driving");
            return false;
        }

        if (!destination.Exists())
        {
            Log.Error("[TeleportManager] Destination is null");
            return false;
        }

        OnTeleportStarted?.Invoke();
        // Comes after both checks, so a refused teleport leaves the player's hold as it was.
        ServiceLocator.Get<IPlayerHoldController>().Reset();
        // The capsule is off while its owner is placed and on again before the completed event, so
        // it takes no part in the jump and listeners find it working.
        PlayerController.Enabled = false;
        PlayerController.Owner.SetPose(destination.Position, destination.Rotation);
        PlayerController.Enabled = true;
        OnTeleportCompleted?.Invoke();
        Log.Info($"[TeleportManager] Teleported to {destination.Name}");
        return true;
    }

    protected override void OnWake()
    {
        // The first manager stays. A later one destroys its own object and returns before it could
        // replace the instance or the registered service.
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        ServiceLocator.Register(this);
    }

    protected override void OnStart()
    {
        MiniGameManager.OnAnyMiniGameStarted += OnMiniGameStarted;
        MiniGameManager.OnAnyMiniGameCompleted += OnMiniGameCompleted;
        BayProgressPanelHandler.OnProgressShown += OnBayProgressShown;
        BayProgressPanelHandler.OnProgressHidden += OnBayProgressHidden;
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this object; left in place, the handlers would go on
        // running on a destroyed manager.
        MiniGameManager.OnAnyMiniGameStarted -= OnMiniGameStarted;
        MiniGameManager.OnAnyMiniGameCompleted -= OnMiniGameCompleted;
        BayProgressPanelHandler.OnProgressShown -= OnBayProgressShown;
        BayProgressPanelHandler.OnProgressHidden -= OnBayProgressHidden;
    }

    private void OnMiniGameStarted(MiniGameManager manager, MiniGameType type) => _miniGameActive = true;

    private void OnMiniGameCompleted(MiniGameManager manager, MiniGameType type) => _miniGameActive = false;

    private void OnBayProgressShown() => _bayProgressActive = true;

    private void OnBayProgressHidden() => _bayProgressActive = false;
}
