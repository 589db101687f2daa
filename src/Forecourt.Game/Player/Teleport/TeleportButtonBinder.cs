/*
 * Connects the map button and the two destination buttons to the map panel and TeleportManager.
 * Each frame it compares CanTeleport with the value it last acted on, and updates the buttons only
 * when that changes. A destination click closes the map, raises OnCarMarketClicked if it is for
 * the market, and then asks the manager to move the player.
 */
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Player.Teleport;

/// <summary>Makes the map's buttons work, and offers them only while a teleport is allowed.</summary>
public sealed class TeleportButtonBinder : Component
{
    private bool _lastCanTeleport;

    public static event Action? OnMapOpened;

    /// <summary>Raised before the move.</summary>
    public static event Action? OnCarMarketClicked;

    public required Button MapOpenButton { get; init; }
    public required Button DealershipButton { get; init; }
    public required Button CarMarketButton { get; init; }

    /// <summary>Both destination buttons. Without it they are disabled one by one.</summary>
    public UiGroup? ButtonGroup { get; init; }

    public float DisabledAlpha { get; init; } = 0.5f;

    /// <summary>
    /// Also false while there is no manager.
    /// </summary>
    private static bool CanTeleport => TeleportManager.Instance?.CanTeleport() == true;

    protected override void OnStart()
    {
        MapOpenButton.OnClick.AddListener(OpenMap);
        DealershipButton.OnClick.AddListener(() => Travel(toMarket: false));
        CarMarketButton.OnClick.AddListener(() => Travel(toMarket: true));
        // Needed once by hand: _lastCanTeleport starts as false, so if teleporting is barred from
        // the start, OnUpdate sees no change and would leave the buttons as they were.
        UpdateButtonState();
        ControlSwitch.OnControlSwitch += OnControlSwitch;
    }

    protected override void OnUpdate()
    {
        if (CanTeleport != _lastCanTeleport)
            UpdateButtonState();
    }

    protected override void OnDestroy() => ControlSwitch.OnControlSwitch -= OnControlSwitch;

    private static void OpenMap()
    {
        SoundType.BtnClick.Play();
        OnMapOpened?.Invoke();
    }

    /// <summary>
    /// The button needs both conditions, so controls coming back on do not bring it up while
    /// teleporting is barred.
    /// </summary>
    private void OnControlSwitch(bool active) => MapOpenButton.Owner.Active = active && _lastCanTeleport;

    private void UpdateButtonState()
    {
        bool can = _lastCanTeleport = CanTeleport;
        MapOpenButton.Owner.Active = can;
        // A map left open would go on offering trips that TeleportTo refuses.
        if (!can)
            Owner.Find<MapPanelController>()?.Close();

        if (ButtonGroup is { } group)
            (group.Interactable, group.Alpha) = (can, can ? 1 : DisabledAlpha);
        else
            DealershipButton.Interactable = CarMarketButton.Interactable = can;
    }

    private void Travel(bool toMarket)
    {
        // Checked first, so that without a manager the map stays open and no click is heard.
        if (TeleportManager.Instance is not { } manager)
        {
            Log.Error("[TeleportButtonBinder] TeleportManager not found");
            return;
        }

        SoundType.BtnClick.Play();
        Owner.Find<MapPanelController>()?.Close();
        if (toMarket)
            OnCarMarketClicked?.Invoke();
        manager.TeleportTo(toMarket ? manager.CarMarketSpawnPoint : manager.DealershipSpawnPoint);
    }
}
