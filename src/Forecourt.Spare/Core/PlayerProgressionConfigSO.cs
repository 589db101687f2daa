using Forecourt.Game.Core.Progression;

namespace Forecourt.Spare.Core;

/// <summary>A simpler table of progression than the <see cref="ProgressionLevelConfig"/> that the game uses.</summary>
public sealed class PlayerProgressionConfigSO : DataAsset
{
    public int BuyXP { get; init; } = 100;
    public int SellXP { get; init; } = 150;
    public IReadOnlyList<int> LevelThresholds { get; init; } = [0, 500, 1200, 2500, 4000, 6000, 8500, 12000, 16000, 21000];
}
