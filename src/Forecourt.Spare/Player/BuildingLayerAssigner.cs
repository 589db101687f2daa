using Forecourt.Game.Core.Stage;

namespace Forecourt.Spare.Player;

/// <summary>Puts its whole tree on the building layer.</summary>
public sealed class BuildingLayerAssigner : Component
{
    protected override void OnWake() => Owner.SetLayerOfTree(Layers.Building);
}
