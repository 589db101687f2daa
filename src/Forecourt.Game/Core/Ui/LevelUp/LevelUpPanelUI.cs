/*
 * Queues level-ups and shows them one at a time from a single routine, ShowPending. For each it
 * waits until the player is free, credits the wallet, fills in the card, dips to black and opens
 * the panel. Closing the panel calls GrantReward, which clears _rewardIsOwed and so lets the
 * routine go on to the next. The reward fields are shared by all cards, so one must be granted
 * before the next is credited.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Core.Ui.LevelUp;

/// <summary>
/// Celebrates each level-up in turn, once the player is back in the first-person view with no screen such as the map open.
/// The rewards enter the wallet as it opens, and reach the HUD's counters when it has closed.
/// </summary>
public sealed class LevelUpPanelUI : StoryPanel
{
    private const float ConfettiDelay = 0.5f;

    /// <summary>
    /// Filled by InitializeAndOpen and emptied by ShowPending, first in, first out.
    /// </summary>
    private readonly Queue<(int CurrentLevel, int LastLevel)> _pending = [];
    /// <summary>
    /// The rows spawned for the present card, owned here and destroyed when the next one is filled.
    /// </summary>
    private readonly List<LevelUpUnlock> _unlockedLevelUps = [];
    private PlayerProgression _playerProgression = null!;
    private PlayerWallet _playerWallet = null!;
    private Routine? _showing;
    private Routine? _confettiCall;
    private int _cashReward;
    private int _gemReward;
    /// <summary>
    /// True from CreditRewards until GrantReward; ShowPending holds the next card back meanwhile.
    /// </summary>
    private bool _rewardIsOwed;

    /// <summary>With the player's level, when the rewards have been granted.</summary>
    public event Action<int>? LevelUpAction;

    public required Label LevelUpText { get; init; }
    public required Label CashTxt { get; init; }
    public required Label CashTxt2 { get; init; }
    public required Label RewardTxt { get; init; }
    public required Label RewardTxt2 { get; init; }
    public required SceneObject UnlockReward { get; init; }
    public required SceneObject NoUnlockReward { get; init; }
    public required UiRect UnlockRewardRect { get; init; }
    public required Template<LevelUpUnlock> LevelUpUnlock { get; init; }
    public required UnlockRegistry UnlockRegistry { get; init; }
    public required Button CloseButton { get; init; }

    public required ParticleEmitter Confetti { get; init; }

    public void InitializeAndOpen(int currentLevel, int lastLevel)
    {
        _pending.Enqueue((currentLevel, lastLevel));
        // A routine still running takes the new entry from the queue itself; a second one would
        // overwrite the rewards of the card on show.
        if (_showing is not { IsRunning: true })
            _showing = Run(ShowPending());
    }

    /// <summary>
    /// The grant is handed to ClosePanel as its callback, so the counters' popups belong to the
    /// closing and not to the click.
    /// </summary>
    public void Close() => Dismiss(CloseButton, () => ClosePanel(GrantReward));

    public void GrantReward()
    {
        // Adds nothing to the wallet, as CreditRewards has done that; it only shows the amounts
        // and releases the queue.
        _rewardIsOwed = false;
        _playerWallet.SoftUIPopup(_cashReward);
        _playerWallet.SoftUIPopupPremium(_gemReward);
        LevelUpAction?.Invoke(_playerProgression.CurrentLevel);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register(this);
        // Cleared first, so that one click leads to one Close.
        CloseButton.OnClick.RemoveListeners();
        CloseButton.OnClick.AddListener(Close);
    }

    protected override void OnStart()
    {
        _playerProgression = ServiceLocator.Get<PlayerProgression>();
        _playerWallet = ServiceLocator.Get<PlayerWallet>();
        _playerProgression.OnLevelUpPanel += InitializeAndOpen;
    }

    /// <summary>
    /// The progression is still null if the panel is destroyed before OnStart.
    /// </summary>
    protected override void OnDestroy() => _playerProgression?.OnLevelUpPanel -= InitializeAndOpen;

    private IEnumerator<Wait> ShowPending()
    {
        while (_pending.TryDequeue(out var levelUp))
        {
            // Checked anew for each card, since the player may have opened a screen or changed
            // view after the last. Without a fade manager, no screen counts as open.
            yield return Wait.Until(IsPlayerFree);
            CreditRewards(levelUp.CurrentLevel, levelUp.LastLevel);
            ListUnlocks(levelUp.CurrentLevel);
            TakeScreen();

            yield return DipToBlack();
            Celebrate();
            yield return Wait.Until(() => !_rewardIsOwed);
        }
    }

    // A card over the map would take the click meant for a place on it.
    private static bool IsPlayerFree() => IsInFirstPerson() && ServiceLocator.Find<IUIFadeManager>() is not { IsPanelOpen: true };

    private static bool IsInFirstPerson() =>
        Cameras is { CurrentCamType: CamType.PlayerFPS, IsSwitchingCamera: false, BrainCamera.IsBlending: false }
        && Cameras.BrainCamera.Live == Cameras.LiveCamera;

    private void CreditRewards(int currentLevel, int lastLevel)
    {
        (_cashReward, _gemReward, _rewardIsOwed) = (0, 0, true);
        // Rewards belong to the levels completed, so the level reached is left out: from 3 to 5
        // adds up those of 3 and 4.
        for (int level = lastLevel; level < currentLevel; level++)
        {
            LevelData completed = _playerProgression.ProgressionLevelConfig.GetLevelData(level);
            _cashReward += completed.CashReward;
            _gemReward += completed.GemReward;
        }

        LevelUpText.Text = $"Level {currentLevel}";
        CashTxt.Text = CashTxt2.Text = $"+{InlineIcons.Cash}{Math.Abs(_cashReward):N0}";
        RewardTxt.Text = RewardTxt2.Text = $"+{InlineIcons.Gem}{Math.Abs(_gemReward):N0}";
        _playerWallet.SoftAdd(_cashReward, CashType.LevelUp);
        _playerWallet.SoftAddPremium(_gemReward);
        // Follows the wallet's credit, so a level is marked only once its rewards are in.
        _playerProgression.MarkRewarded(currentLevel);
    }

    private void ListUnlocks(int level)
    {
        // The rows are destroyed before the list is cleared, as it holds the only references kept
        // to them here.
        foreach (LevelUpUnlock old in _unlockedLevelUps)
            old.Owner.Destroy();
        _unlockedLevelUps.Clear();

        foreach (UnlockData unlock in UnlockRegistry.GetUnlocksForLevel(level))
        {
            LevelUpUnlock row = LevelUpUnlock.Spawn(UnlockRewardRect);
            (row.UnlockIcon.Sprite, row.UnlockText.Text) = (unlock.Icon, unlock.UnlockName);
            _unlockedLevelUps.Add(row);
        }

        // Exactly one of the two layouts shows, depending on whether the level has unlocks.
        UnlockReward.Active = _unlockedLevelUps.Count > 0;
        NoUnlockReward.Active = _unlockedLevelUps.Count == 0;
    }

    private void Celebrate()
    {
        SoundType.LevelComplete.Play(HapticForce.Medium);
        // A cut instead of a blend, made after the dip to black so that the jump of view is
        // covered.
        Cameras.LiveThisCam(CamType.LevelDayCam, ICameraManager.Cut);
        // Stops a call left from the card before, so it can't set off confetti early on this one.
        _confettiCall?.Stop();
        _confettiCall = After(ConfettiDelay, () =>
        {
            if (!Confetti.IsPlaying)
                Confetti.Play();
        });
        // Enabled again for each card, as the same button serves them all.
        CloseButton.Enabled = true;
        OpenPanel();
    }
}
