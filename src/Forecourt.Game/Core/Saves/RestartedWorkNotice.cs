using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;

namespace Forecourt.Game.Core.Saves;

/// <summary>
/// Says once, for a while, what starts again for the cars that came back into a bay with their work there unfinished, so
/// that work lost by closing the game never goes without a word. Its time runs only while the player can read it: not
/// under a fade, nor while a panel covers the game.
/// </summary>
public sealed class RestartedWorkNotice : Component
{
    public const float ShownSeconds = 15;

    private float _left = ShownSeconds;

    /// <summary>Shown and hidden; the component itself stays on a holder that is always active.</summary>
    public required SceneObject Card { get; init; }

    public required Label Lines { get; init; }

    private static bool Readable =>
        ServiceLocator.Find<IUIFadeManager>() is { IsPanelOpen: false } && ServiceLocator.Find<ScreenFader>() is not { IsClear: false };

    protected override void OnUpdate()
    {
        if (ServiceLocator.Find<VehicleSaveController>()?.RestartedBayWork is not { Count: > 0 } restarted)
            return;

        Card.Active = Readable;
        if (!Card.Active)
            return;

        Lines.Text = string.Join("\n", restarted);
        if ((_left -= Time.UnscaledDelta) > 0)
            return;

        Card.Active = false;
        restarted.Clear();
    }
}
