using Forecourt.Content.Screens.Kit;

namespace Forecourt.Content.Screens.Workshop;

/// <summary>
/// While a stage's bar is up, the prompt of what is under the crosshair sits in the top right corner of the view, under
/// the money: under the bar it lay over the roof of a car close by, and the last patches of it hid there.
/// </summary>
internal sealed class PromptAside : Component
{
    private bool? _aside;

    /// <summary>The stage's bar, up while a gun is in hand.</summary>
    public required SceneObject Bar { get; init; }

    public required UiRect Prompt { get; init; }

    /// <summary>Where the prompt's middle sits above the bottom of the view while the bar is down.</summary>
    public required float UsualY { get; init; }

    protected override void OnLateUpdate()
    {
        bool aside = Bar.Active;
        if (aside == _aside)
            return;

        _aside = aside;
        if (aside)
            Prompt.Pin(Anchor.TopRight, -Theme.Margin, -Theme.TopBarHeight);
        else
            Prompt.CentredOn(Anchor.Bottom, 0, UsualY);
    }
}
