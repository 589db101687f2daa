namespace Forecourt.Game.Player.Views;

/// <summary>Which view wins when several want the screen.</summary>
public static class CameraPriorities
{
    public const int Off = 0;
    public const int Story = 15;
    public const int Player = 20;
    public const int Kiosk = 25;
    public const int CloseBehindCar = 30;
    public const int Showcase = 30;
    public const int MiniGame = 60;
    public const int Haggling = 100;
}
