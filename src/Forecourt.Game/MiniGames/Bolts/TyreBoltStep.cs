using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.Bolts;

/// <summary>A step in which each of a wheel's bolts is tapped once, in any order and any number at a time.</summary>
public abstract class TyreBoltStep : TapStep<TyreBoltHandler>
{
    /// <summary>The first one tells listeners which wheel is meant.</summary>
    public required IReadOnlyList<TyreBoltHandler> Bolts { get; init; }

    protected bool AllBoltsDone => Bolts.All(static bolt => bolt.GetState());

    protected void Arm(TyreBoltState state, Action<SceneObject, int>? started)
    {
        foreach (TyreBoltHandler bolt in Bolts)
            bolt.Initialize(state);

        BeginTaps();
        started?.Invoke(Bolts[0].Owner, Bolts.Count);
    }
}
