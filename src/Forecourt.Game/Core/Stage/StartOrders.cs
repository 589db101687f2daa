namespace Forecourt.Game.Core.Stage;

/// <summary>The order of start steps when the game scene loads. Whatever is not named here starts at 0.</summary>
public static class StartOrders
{
    /// <summary>Sound, the interface's managers and wallet listeners, which the others use while starting.</summary>
    public const int Services = -50;

    /// <summary>The keys and the mouse, read before the walker moves on them in the same frame.</summary>
    public const int Keys = -10;

    /// <summary>Unlockable objects, kiosks and the lot controller, which switch on what has been bought.</summary>
    public const int Unlocks = 10;

    public const int Bays = 20;

    /// <summary>The restoring of saved cars, and the buyer spawners.</summary>
    public const int Vehicles = 30;

    public const int Tutorial = 50;
}
