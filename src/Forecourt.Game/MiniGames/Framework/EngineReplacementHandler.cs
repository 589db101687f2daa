using Forecourt.Game.MiniGames.Parts;

namespace Forecourt.Game.MiniGames.Framework;

/// <summary>A game under the bonnet. The wheels are hidden from its start until its last step shows them again.</summary>
public sealed class EngineReplacementHandler : MiniGameHandler
{
    public override void Initialize(MiniGameType miniGameType)
    {
        // An engine that can be lifted out must wait for the step that frees it.
        Owner.FindInChildren<VehiclePartInteract>()?.SetCollider = false;
        base.Initialize(miniGameType);
    }

    public override void StartGame()
    {
        MiniGameManager.SetupWheels(hidden: true);
        base.StartGame();
    }
}
