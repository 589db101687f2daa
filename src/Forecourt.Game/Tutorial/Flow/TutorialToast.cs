using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>The tutorial's way to the toast. An empty text shows nothing.</summary>
internal static class TutorialToast
{
    private const float HoldSeconds = 2;

    public static void Show(string text, ToastType type = ToastType.Info)
    {
        if (text != "")
            ServiceLocator.Find<IInteractionUIHandler>()?.ShowToast(text, type);
    }

    /// <summary>Takes the toast away, held or not.</summary>
    public static void Dismiss()
    {
        IInteractionUIHandler? prompts = ServiceLocator.Find<IInteractionUIHandler>();
        prompts?.LockToast(0);
        prompts?.HideTooltipInstantly();
    }

    /// <summary>Shows a toast that nothing replaces for a moment.</summary>
    public static void Hold(string text, ToastType type = ToastType.Info)
    {
        Show(text, type);
        if (text != "")
            ServiceLocator.Find<IInteractionUIHandler>()?.LockToast(HoldSeconds);
    }
}
