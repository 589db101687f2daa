using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Monetization.Startup;

namespace Forecourt.Game.Core.Progression;

/// <summary>The player's experience and level.</summary>
public sealed class PlayerProgression : Component
{
    private const string PrefsXP = "XPDataSave";
    private const string PrefsLevel = "LevelDataSave";
    private const string PrefsRewardsOwedFrom = "LevelRewardsOwedFrom";
    private const float AnnouncementDelay = 0.5f;
    private const int LevelAfterSkippedTutorial = 10;

    private Routine? _levelUpRoutine;
    private int _lastAnnouncedLevel;

    /// <summary>With the amount gained, before any of it is carried into the next level.</summary>
    public event Action<int>? OnXPChanged;

    /// <summary>With the new level, half a second after it was reached.</summary>
    public event Action<int>? OnLevelUp;

    /// <summary>Right after <see cref="OnLevelUp"/>, with the new level and the one announced before it.</summary>
    public event Action<int, int>? OnLevelUpPanel;

    public required GameProgressionSO GameProgression { get; init; }
    public required ProgressionLevelConfig ProgressionLevelConfig { get; init; }

    /// <summary>Within the current level.</summary>
    public int CurrentXP { get; private set; }

    public int CurrentLevel { get; private set; }

    private int RequiredXP => ProgressionLevelConfig.GetLevelData(CurrentLevel).XpRequired;

    public void AddXP(int amount)
    {
        CurrentXP += amount;
        OnXPChanged?.Invoke(amount);

        int lastLevel = CurrentLevel;
        while (CurrentXP >= RequiredXP)
        {
            CurrentXP -= RequiredXP;
            CurrentLevel++;
        }

        Store();
        if (CurrentLevel != lastLevel)
            Announce(lastLevel);
    }

    /// <summary>Until this is called for a level, every start announces it again.</summary>
    public void MarkRewarded(int level)
    {
        if (level < CurrentLevel)
            Preferences.SetInt(PrefsRewardsOwedFrom, level);
        else
            Preferences.Delete(PrefsRewardsOwedFrom);
    }

    [DevTool(TabType.Progression, "Level Up", FieldType.Button)]
    public void CheatLevelUp() => JumpTo(CurrentLevel + 1);

    public void AllStepSkipLevelUp() => JumpTo(Math.Max(LevelAfterSkippedTutorial, CurrentLevel + 1));

    protected override void OnWake()
    {
        CurrentXP = Preferences.GetInt(PrefsXP, 0, least: 0);
        CurrentLevel = Preferences.GetInt(PrefsLevel, 1, least: 1);
        ServiceLocator.Register(this);
    }

    protected override void OnStart()
    {
        int owedFrom = Preferences.GetInt(PrefsRewardsOwedFrom, CurrentLevel, least: 1);
        if (owedFrom >= CurrentLevel)
            return;

        _lastAnnouncedLevel = owedFrom;
        Restart(ref _levelUpRoutine, Announcement());
    }

    private void JumpTo(int level)
    {
        int lastLevel = CurrentLevel;
        (CurrentXP, CurrentLevel) = (0, level);
        Store();
        Announce(lastLevel);
    }

    private void Store()
    {
        Preferences.SetInt(PrefsXP, CurrentXP);
        Preferences.SetInt(PrefsLevel, CurrentLevel);
    }

    private void Announce(int lastLevel)
    {
        // An announcement that replaces a waiting one covers its levels too, or their rewards would never be paid.
        if (_levelUpRoutine is not { IsRunning: true })
            _lastAnnouncedLevel = lastLevel;
        if (!Preferences.Has(PrefsRewardsOwedFrom))
            Preferences.SetInt(PrefsRewardsOwedFrom, lastLevel);
        ServiceLocator.Get<IPlayerLevelProgressWallet>().ResetToDefaults();
        Restart(ref _levelUpRoutine, Announcement());
    }

    private IEnumerator<Wait> Announcement()
    {
        while (SplashScreenManager.IsLoading)
            yield return Wait.Frame;
        yield return Wait.Seconds(AnnouncementDelay);

        var (level, lastLevel) = (CurrentLevel, _lastAnnouncedLevel);
        _levelUpRoutine = null;
        OnLevelUp?.Invoke(level);
        OnLevelUpPanel?.Invoke(level, lastLevel);
    }
}
