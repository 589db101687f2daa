using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.Core.Ui.Spare;

/// <summary>The button punch, for binding to a signal.</summary>
public sealed class ButtonPunch : Component
{
    public void PlayPunchAnimation(SceneObject target) => target.DoPunchScale();
}
