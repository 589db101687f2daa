using Forecourt.Game.Core.Stage;

namespace Forecourt.Game.Core.Events;

/// <summary>Owns the one event bus and sets the layer rules, for the rest of the run.</summary>
public sealed class GameBootstrap : Component
{
    public static GameBootstrap? Instance { get; private set; }

    public IEventBus EventBus { get; } = new EventBus();

    protected override void OnWake()
    {
        if (Instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
        LayerRules.Apply();
    }
}
