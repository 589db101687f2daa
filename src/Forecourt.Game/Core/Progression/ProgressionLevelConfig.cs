namespace Forecourt.Game.Core.Progression;

/// <summary>The experience needed to leave a level, and the rewards for doing so.</summary>
public sealed record LevelData(int LevelNumber, int XpRequired, int CashReward, int GemReward);

/// <summary>The table of levels, which goes on in a straight line beyond its last row.</summary>
public sealed class ProgressionLevelConfig : DataAsset
{
    public int BaseXpRequired { get; init; }
    public int BaseCashReward { get; init; }
    public int BaseGemReward { get; init; }
    public IReadOnlyList<LevelData> Levels { get; init; } = [];

    public LevelData GetLevelData(int levelNumber) =>
        Levels.FirstOrDefault(level => level.LevelNumber == levelNumber)
        ?? new LevelData(levelNumber, XPCalculation(levelNumber), CashCalculation(levelNumber), BaseGemReward);

    public int XPCalculation(int levelNumber) => Levels[^1].XpRequired + BaseXpRequired * (levelNumber - Levels.Count);

    /// <summary>The same for every level beyond the table.</summary>
    public int CashCalculation(int levelNumber) => BaseCashReward;

    // A level that needs no experience would make levelling up endless.
    protected override void Validate()
    {
        Require(Levels.Count > 0, "levels", "must not be empty");
        Require(BaseXpRequired >= 0, "baseXpRequired", "must not be negative");
        for (int i = 0; i < Levels.Count; i++)
        {
            Require(Levels[i].LevelNumber == i + 1, $"levels[{i}].levelNumber", $"must be {i + 1}");
            Require(Levels[i].XpRequired >= 1, $"levels[{i}].xpRequired", "must be at least 1");
        }
    }
}
