using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.MiniGames.SparkPlugs;

/// <summary>A step in which each of the game's old plugs, or each of its new ones, is tapped once.</summary>
public abstract class SparkPlugStep<TPlug> : TapStep<TPlug> where TPlug : SparkPlugBase
{
    public required IReadOnlyList<TPlug> Plugs { get; init; }

    protected bool AllPlugsDone => Plugs.All(static plug => plug.GetState());

    protected void Arm(SparkPlugState state, Action<SceneObject, int>? started, string hint)
    {
        if (TakesTaps)
            return;

        BeginTaps();
        if (Plugs.Count == 0)
        {
            EndStep();
            return;
        }

        foreach (TPlug plug in Plugs)
            plug.Initialize(state);

        started?.Invoke(Plugs[0].Owner, Plugs.Count);
        ServiceLocator.Get<IInteractionUIHandler>().ShowToast(hint, ToastType.Info);
    }
}
