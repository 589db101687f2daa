using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Tutorial.Listeners.Bays;

/// <summary>Follows one kind of gun: the foam gun or the wash gun.</summary>
public abstract class GunListener(DetailingToolCategory category) : TutorialListener
{
    protected bool IsGun(object? tool) => (tool as IDetailingToolHandler)?.DetailingToolDatum?.Category == category;
}
