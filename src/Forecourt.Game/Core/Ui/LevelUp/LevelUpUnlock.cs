namespace Forecourt.Game.Core.Ui.LevelUp;

/// <summary>One of the things that a new level brings, as the level-up panel lists it.</summary>
public sealed class LevelUpUnlock : Component
{
    public required Image UnlockIcon { get; init; }
    public required Label UnlockText { get; init; }
}
