namespace Forecourt.Game.MiniGames.Bolts;

/// <summary>The player taps the bolts out.</summary>
public sealed class TyreBoltRemovoalStep : TyreBoltStep
{
    /// <summary>With the first bolt and the number of bolts.</summary>
    public static event Action<SceneObject, int>? OnBoltRemovalStarted;

    /// <summary>Also for a tap that starts nothing.</summary>
    public static event Action? OnBoltTapped;

    public static event Action? OnOneBoltRemoved;
    public static event Action? OnAllBoltsRemoved;

    public override void StartStep() => Arm(TyreBoltState.Removal, OnBoltRemovalStarted);

    protected override void OnTap(TyreBoltHandler target)
    {
        OnBoltTapped?.Invoke();
        target.Play(BoltPlacementAction);
    }

    private void BoltPlacementAction()
    {
        OnOneBoltRemoved?.Invoke();
        if (!AllBoltsDone)
            return;

        OnAllBoltsRemoved?.Invoke();
        EndStep();
    }
}
