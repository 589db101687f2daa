using Forecourt.Content.Screens.Kit;

namespace Forecourt.Content.Screens.Workshop;

/// <summary>
/// While a stage's bar is up at the top of the view, the prompt of what is under the crosshair sits under the bar too,
/// out of the way of the car.
/// </summary>
internal sealed class PromptUnderTheBar : Component
{
    private bool? _raised;

    /// <summary>The stage's bar, up while a gun is in hand.</summary>
    public required SceneObject Bar { get; init; }

    public required UiRect Prompt { get; init; }

    /// <summary>The prompt's middle from the top of the view while the bar is up, and from the bottom otherwise.</summary>
    public required (float Raised, float Usual) Heights { get; init; }

    protected override void OnLateUpdate()
    {
        bool raised = Bar.Active;
        if (raised == _raised)
            return;

        _raised = raised;
        if (raised)
            Prompt.CentredOn(Anchor.Top, 0, Heights.Raised);
        else
            Prompt.CentredOn(Anchor.Bottom, 0, Heights.Usual);
    }
}
