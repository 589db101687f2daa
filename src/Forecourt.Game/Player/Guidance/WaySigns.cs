namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// The boards along the road that say which way to go, for the HUD to fade over where it would hide one that can be
/// read: the task card at the top left stood over the signs on the outside of a bend, arrow and all.
/// </summary>
public sealed class WaySigns : Component
{
    private static readonly List<WaySigns> Showing = [];

    internal static IReadOnlyList<WaySigns> All => Showing;

    /// <summary>The box round each board, in the world.</summary>
    public required IReadOnlyList<Bounds> Boards { get; init; }

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
