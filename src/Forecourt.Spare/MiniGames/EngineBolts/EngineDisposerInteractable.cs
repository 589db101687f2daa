/*
 * Sends the engine to this object when used, but only once the handler reports it removed; until
 * then a use does nothing and hovering shows a red outline.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Spare.MiniGames.EngineBolts;

/// <summary>Takes the unbolted engine, which lands at this object's origin.</summary>
public sealed class EngineDisposerInteractable : BaseInteractive
{
    private const float JumpSeconds = 0.45f;

    private EngineReplacementHandler _handler = null!;

    public override void OnHoverEnter()
    {
        if (_handler.IsEngineRemoved)
            base.OnHoverEnter();
        else
            SwitchOutlineColor(OutlineType.Red);
    }

    public override void OnInteract()
    {
        if (_handler.IsEngineRemoved)
            _handler.SendEngineTo(Owner, JumpSeconds);
    }

    /// <summary>
    /// The handler registers itself in OnWake, so it is looked up here.
    /// </summary>
    protected override void OnStart() => _handler = ServiceLocator.Get<EngineReplacementHandler>();
}
