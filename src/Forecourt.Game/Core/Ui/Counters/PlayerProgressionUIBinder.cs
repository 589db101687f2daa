/*
 * Shows the player's level and moves the experience bar as experience comes in. A gain updates the
 * local figure at once, but the bar moves only when the flying label arrives. The level and its
 * requirement are read again from the progression when the level-up panel raises its action.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.LevelUp;

namespace Forecourt.Game.Core.Ui.Counters;

/// <summary>The HUD's level and experience bar. A full bar stays full until the level-up panel has been closed.</summary>
public sealed class PlayerProgressionUIBinder : Component
{
    private const float LeastFill = 0.1f;

    private PlayerProgression? _playerProgression;
    private LevelUpPanelUI? _levelUpPanelUI;
    private int _maxXp;
    private int _currentXp;

    public required Label LevelText { get; init; }
    public required Image ProgressFill { get; init; }
    public required FlyingLabel XpAddition { get; init; }

    /// <summary>In seconds.</summary>
    public float FillSpeed { get; init; } = 0.4f;

    protected override int StartOrder => StartOrders.Services;

    /// <summary>
    /// Never below a tenth, so that a nearly empty bar can still be seen: 10 of 200 would be 0.05
    /// and shows as 0.1, while 50 of 200 shows as 0.25.
    /// </summary>
    private float Share => MathF.Max(InverseLerp(0, _maxXp, _currentXp), LeastFill);

    protected override void OnStart()
    {
        _playerProgression = ServiceLocator.Find<PlayerProgression>();
        _levelUpPanelUI = ServiceLocator.Find<LevelUpPanelUI>();
        if (_playerProgression is null)
        {
            Log.Error("[PlayerProgressionUIBinder] PlayerProgression.Instance is missing.");
            return;
        }

        _playerProgression.OnXPChanged += AddXp;
        _levelUpPanelUI?.LevelUpAction += ShowNextLevel;
        ReadLevel(_playerProgression);
        ProgressFill.Fill = Share;
    }

    protected override void OnDestroy()
    {
        _playerProgression?.OnXPChanged -= AddXp;
        _levelUpPanelUI?.LevelUpAction -= ShowNextLevel;
    }

    private void ReadLevel(PlayerProgression progression)
    {
        _maxXp = progression.ProgressionLevelConfig.GetLevelData(progression.CurrentLevel).XpRequired;
        _currentXp = progression.CurrentXP;
        LevelText.Text = progression.CurrentLevel.ToString("N0");
    }

    private void AddXp(int amount)
    {
        Tween.StopAll(ProgressFill);
        // Capped at the old level's requirement: 90 of 100 plus 30 stays at 100 until
        // ShowNextLevel reads the new figures.
        _currentXp = Clamp(_currentXp + amount, 0, _maxXp);
        // A flight cut short by the next gain never calls MoveBar. Nothing is lost, as the later
        // call works out Share from the sum so far.
        XpAddition.Fly(amount, isGain: true, MoveBar);
        SoundType.XpAddition.Play();
    }

    private void ShowNextLevel(int level)
    {
        // Not null here, since OnStart subscribes this handler only after finding the progression.
        ReadLevel(_playerProgression!);
        MoveBar();
    }

    private void MoveBar() => Tween.Fill(ProgressFill, Share, FillSpeed);
}
