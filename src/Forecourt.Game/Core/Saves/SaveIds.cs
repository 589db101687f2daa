namespace Forecourt.Game.Core.Saves;

/// <summary>The ids that a save may name, as the game's data defines them. A save that names any other is damaged.</summary>
public sealed record SaveIds(
    IReadOnlySet<string> Models, IReadOnlySet<string> Bays, IReadOnlySet<string> Lots, IReadOnlySet<string> Unlocks);
