using Forecourt.Game.Player.Interaction;

namespace Forecourt.Spare.MiniGames;

/// <summary>A place for a part that lights up when aimed at, and does no more.</summary>
public sealed class VehiclePartPlaceInteraction : BaseInteractive
{
    public override void OnInteract() { }
}
