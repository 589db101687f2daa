using Forecourt.Game.Monetization.Outside;

namespace Forecourt.Game.Monetization.Runtime;

/// <summary>A short notice above everything else, the game's own interface included.</summary>
public static class MobileToast
{
    public static void Show(string message, bool isLong = false) => OutsideServices.Current.Toasts.Show(message, isLong);
}
