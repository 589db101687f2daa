/*
 * Holds the tag strings as constants, so that callers share one spelling.
 */
namespace Forecourt.Game.Core.Stage;

public static class Tags
{
    public const string Player = "Player";
    public const string PlayerCar = "PlayerCar";
    public const string CarParking = "CarParking";
    public const string MainCamera = "MainCamera";
}
