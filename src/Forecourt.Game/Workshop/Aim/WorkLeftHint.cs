using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Aim;

/// <summary>
/// The line under the washing bar: once the pointer shows what is left, it says where most of it lies. A player who has
/// swept all they saw stood at a car that looked done, with a bar short of its end, and walked round it at random.
/// </summary>
public sealed class WorkLeftHint : Component
{
    public required Label Line { get; init; }

    /// <summary>What it says while there is no telling where the rest lies.</summary>
    public required string Usual { get; init; }

    protected override void OnUpdate()
    {
        string? where = ServiceLocator.Find<IPlayerHoldController>()?.CurrentHoldable is DetailingToolHandler gun
            && gun.Rig is Component rig && rig.Owner.Find<WorkLeftPointer>() is { WhereLeft: { } words }
                ? words
                : null;
        string text = where is null ? Usual : $"Still to do: {where}";
        if (Line.Text != text)
            Line.Text = text;
    }
}
