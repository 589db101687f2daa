/*
 * Lets the player put a carried, unbroken engine into the bay. Initialize shows the hologram and
 * stores the step's callback, hovering picks the prompt and colour, and OnInteract mounts the
 * engine and reports back.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.Player.Holding;

namespace Forecourt.Spare.MiniGames.EngineSwap;

/// <summary>The hologram in an empty engine bay, which takes a new engine. It is off until it is initialised.</summary>
public sealed class EnginePlacementInteraction : PlacementHologram
{
    private Action? _stepCallback;

    private static VehiclePartInteract? NewEngine => VehiclePartInteract.Carried(PartType.Engine, broken: false);

    public void Initialize(Action callback)
    {
        SetCollider = Art.Active = true;
        _stepCallback = callback;
    }

    public override void OnHoverEnter()
    {
        // NewEngine is null for empty hands and for a wrong object alike. HasHoldable tells them
        // apart, so only the wrong object is refused.
        if (NewEngine is null && ServiceLocator.Get<IPlayerHoldController>().HasHoldable)
            ShowRefusal("Pick Right Engine To Place");
        else
            ShowOffer(NewEngine is null ? "Pick Engine To Place" : "Interact to Place Engine");

        SetHologramMaterial(IsWrongAction ? HologramType.Wrong : HologramType.Right);
    }

    public override void OnInteract()
    {
        if (NewEngine is not { } engine)
            return;

        SetCollider = Art.Active = false;
        RefreshInteraction();
        engine.Placement(PlacementPoint);
        _stepCallback?.Invoke();
        // Cleared so that one Initialize reports at most once.
        _stepCallback = null;
    }
}
