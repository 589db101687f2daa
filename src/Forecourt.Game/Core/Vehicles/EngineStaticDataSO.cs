using Forecourt.Game.Core.StaticData;

namespace Forecourt.Game.Core.Vehicles;

/// <summary>The constants of a kind of engine.</summary>
public sealed class EngineStaticDataSO : StaticDataSO
{
    public float MaxHealth { get; init; } = EngineConditionState.FullHealth;
    public float MaxTemperature { get; init; } = 120;
    public float ReplacementCost { get; init; }
}
