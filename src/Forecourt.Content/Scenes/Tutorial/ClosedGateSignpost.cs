/*
 * Checks each frame whether the dealership is closed during a step that needs a customer, and
 * shows or hides an arrow and a path to the gate when the answer changes.
 */
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Instructions;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Content.Scenes.Tutorial;

/// <summary>Points at the gate while the tutorial waits for a buyer who cannot come, because the dealership is closed.</summary>
internal sealed class ClosedGateSignpost : Component
{
    private const string ArrowId = "closed_gate_arrow", PathId = "closed_gate_path";

    private bool _shown;

    public required FTUEBootstrap Tutorial { get; init; }
    public required IDealershipManager Dealership { get; init; }

    protected override void OnUpdate()
    {
        bool wanted = !Dealership.IsOpen && Tutorial.CurrentStep?.StepId is "greet_customer" or "sell_car";
        // Nothing is drawn again while the answer stays the same. If the gate's anchor does not
        // resolve, _shown is left as it was, so the next frame tries again.
        if (wanted == _shown || WorldAnchorRegistry.Resolve("dealership_gate") is not { } gate)
            return;

        _shown = wanted;
        IFTUEWorldRenderer world = Tutorial.WorldRenderer;
        if (wanted)
        {
            world.Show(new WorldArrowInstruction(ArrowId, gate, Vector3.Up * 0.6f, FollowTarget: true, Scale: 1.8f));
            world.Show(new NavigationPathInstruction(PathId, gate));
        }
        else
        {
            world.Hide(ArrowId);
            world.Hide(PathId);
        }
    }
}
