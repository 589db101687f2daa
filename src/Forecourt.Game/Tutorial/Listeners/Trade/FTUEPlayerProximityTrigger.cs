/*
 * Checks the player's position against its box on each update, and raises a static event on the
 * first hit.
 */
using Forecourt.Game.Core.Stage;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Raises its event once, when the walker first stands inside its box.</summary>
public sealed class FTUEPlayerProximityTrigger : Component
{
    private BoxCollider _box = null!;
    private SceneObject? _player;

    public static event Action? OnPlayerEntered;

    protected override void OnWake() => (_box = Owner.Get<BoxCollider>()).IsTrigger = true;

    protected override void OnStart() => _player = Scene.FindTagged(Tags.Player);

    protected override void OnUpdate()
    {
        if (!_player.Exists() || !_box.Bounds.Contains(_player.Position))
            return;

        // Dropping the reference doubles as the "already fired" mark, and comes before the call so
        // that a throwing handler cannot cause a repeat.
        _player = null;
        OnPlayerEntered?.Invoke();
    }
}
