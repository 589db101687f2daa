/*
 * Holds the one open-or-closed state of the dealership and keeps the gates, the saved preference
 * and any listeners in step with it. Each change goes in the same order: store the state, deal
 * with the gates, then raise the event. On waking it registers itself and gathers its gates; on
 * start it restores the saved state.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Opening;

namespace Forecourt.Game.Dealership.Gates;

/// <summary>Opens and closes the dealership with its gates, and remembers which it is.</summary>
public sealed class DealershipManager : Component, IDealershipManager
{
    public const string SaveKey = "DealershipIsOpen";

    public event Action<bool>? OnDealershipStatusChanged;

    /// <summary>Unless authored, all the gates among its children.</summary>
    public IReadOnlyList<DealershipGateController> GateControllers { get; set; } = [];

    public StoreOpeningCutscene? StoreOpeningCutscene { get => field.OrNull(); init; }
    public bool IsOpen { get; private set; }

    public void ToggleDealership()
    {
        if (IsOpen)
            CloseDealership();
        else
            OpenDealership();
    }

    public void OpenDealership()
    {
        if (IsOpen)
            return;

        // Stored before the event is raised, so a listener that reads IsOpen already sees the new
        // value.
        Store(isOpen: true);

        // The first opening leaves the gates to the cut-scene.
        if (StoreOpeningCutscene.HasPlayed)
            GateControllers.OpenAll();
        else
            StoreOpeningCutscene?.SetGateControllers(GateControllers);
        OnDealershipStatusChanged?.Invoke(true);
    }

    public void CloseDealership()
    {
        if (!IsOpen)
            return;

        Store(isOpen: false);
        GateControllers.CloseAll();
        OnDealershipStatusChanged?.Invoke(false);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IDealershipManager>(this);
        if (GateControllers.Count == 0)
            GateControllers = Owner.FindAllInChildren<DealershipGateController>();
    }

    protected override void OnStart()
    {
        // Only a saved 1 reopens the dealership; with anything else it stays closed and no event
        // is raised.
        if (Preferences.GetInt(SaveKey) != 1)
            return;

        // Must come before OpenDealership, which would otherwise hand the gates to the cut-scene
        // instead of opening them.
        StoreOpeningCutscene.MarkAsPlayed();
        OpenDealership();
    }

    protected override void OnDestroy() => ServiceLocator.Unregister<IDealershipManager>();

    private void Store(bool isOpen)
    {
        IsOpen = isOpen;
        Preferences.SetInt(SaveKey, isOpen ? 1 : 0);
        Preferences.Save();
    }
}
