using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Spare.Core.Ui;

/// <summary>The button punch, for binding to a signal.</summary>
public sealed class ButtonPunch : Component
{
    public void PlayPunchAnimation(SceneObject target) => target.DoPunchScale();
}
