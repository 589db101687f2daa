namespace Forecourt.Game.Core.Stage;

/// <summary>What passes through what. Probes go by their own masks and are not affected.</summary>
public static class LayerRules
{
    public static void Apply()
    {
        LayerMatrix.Separate(Layers.Held, LayerMask.All);
        LayerMatrix.Separate(Layers.Paintable, LayerMask.All);
        LayerMatrix.Separate(Layers.WalkerOnly, LayerMask.All.Without(Layers.Player));
        LayerMatrix.Separate(Layers.CarOnly, LayerMask.All.Without(Layers.Car));
        LayerMatrix.Separate(Layers.PersonalSpace, LayerMask.All.Without(Layers.Player));
        LayerMatrix.Separate(Layers.CameraOnly, LayerMask.All);

        // Bolts and clips come loose inside the car's box, and must drop to the floor rather than be shot out of it.
        LayerMatrix.Separate(Layers.Clickable, LayerMask.All.Without(Layers.Default, Layers.Ground, Layers.Building));
    }
}
