/*
 * Ties an object in the world to its catalogue entry and keeps its unlock state. OnStart looks up
 * the entry, listens for level-ups and sets the first state from the save and the player's level.
 * Later a level-up may turn Locked into Unlocked, and the purchase panel sets Purchased through
 * ChangeState some time after PurchaseUnlock has taken the money.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Wallet;

namespace Forecourt.Game.Dealership.Unlocks;

/// <summary>Stands for one entry of the catalogue: knows whether it is locked, on offer or bought, and pays for it.</summary>
public sealed class UnlockableObject : Component
{
    private UnlockState _unlockState;
    /// <summary>
    /// Null before OnStart, and afterwards if the catalogue lacks the id. Level and name then read
    /// 0 and empty, and no level opens the object.
    /// </summary>
    private UnlockData? _data;
    private PlayerProgression? _progression;
    private PlayerWallet _playerWallet = null!;

    /// <summary>On every assignment, also of the state that it already has.</summary>
    public event Action<UnlockState>? OnUnlockStateChanged;

    public required string UnlockId { get; init; }
    public int UnlockLevel => _data?.LevelNumber ?? 0;
    public string UnlockName => _data?.UnlockName ?? "";
    public Sprite? UnlockIcon => _data?.Icon;

    protected override int StartOrder => StartOrders.Unlocks;

    public UnlockState GetState() => _unlockState;

    /// <summary>
    /// Null for an entry whose type data carries no cost, such as a vehicle class; PurchaseUnlock
    /// then returns false.
    /// </summary>
    public UnlockCost? GetCost() => (_data?.TypeData as CostableUnlockTypeData)?.Cost;

    public UnlockData? GetUnlockData() => ServiceLocator.Get<IUnlockDataManager>().GetUnlockData(UnlockId);

    /// <summary>Takes the price from the wallet if it can. The state is the caller's to change.</summary>
    public bool PurchaseUnlock() => _unlockState == UnlockState.Unlocked && GetCost() switch
    {
        { CostType: CostType.Cash } cost => _playerWallet.TrySpend(cost.Value, CashType.Unlock),
        { CostType: CostType.Gem } cost => _playerWallet.SpendPremium(cost.Value),
        _ => false,
    };

    public void ChangeState(UnlockState state)
    {
        _unlockState = state;
        OnUnlockStateChanged?.Invoke(state);
    }

    protected override void OnStart()
    {
        _data = GetUnlockData();
        _playerWallet = ServiceLocator.Get<PlayerWallet>();
        _progression = ServiceLocator.Get<PlayerProgression>();
        _progression.OnLevelUp += OnLevelUp;

        UnlockSaveController? save = ServiceLocator.Find<UnlockSaveController>();
        bool levelMet = OpensAt(_progression.CurrentLevel), purchased = save?.IsPurchased(UnlockId) == true;
        Log.Info($"[UnlockableObject] '{UnlockId}' — levelMet={levelMet}, saveCtrl={save is not null}, purchased={purchased}");
        // A saved purchase outranks the level. For an entry of level 3 that is not bought, a
        // player at level 3 gets Unlocked and one at level 2 gets Locked.
        ChangeState(purchased ? UnlockState.Purchased : levelMet ? UnlockState.Unlocked : UnlockState.Locked);
    }

    /// <summary>
    /// The object may be destroyed before it has started, and then there is no subscription to
    /// remove.
    /// </summary>
    protected override void OnDestroy() => _progression?.OnLevelUp -= OnLevelUp;

    private bool OpensAt(int level) => _data is not null && level >= _data.LevelNumber;

    private void OnLevelUp(int level)
    {
        // Only a locked object reacts, so a level-up cannot put a bought one back on offer.
        if (_unlockState == UnlockState.Locked && OpensAt(level))
            ChangeState(UnlockState.Unlocked);
    }
}
