namespace Forecourt.Game.MiniGames.SparkPlugs;

/// <summary>The player taps the new plugs in, any number at a time, which ends the game.</summary>
public sealed class SparkPlugPlacementStep : SparkPlugStep<SparkPlugHandlerReverse>
{
    /// <summary>With the first plug and the number of plugs.</summary>
    public static event Action<SceneObject, int>? OnPlacementStepStarted;

    /// <summary>Also for a tap that starts nothing.</summary>
    public static event Action? OnPlugTapped;

    public static event Action? OnOnePlugPlaced;
    public static event Action? OnAllPlugsPlaced;

    public override void StartStep() => Arm(SparkPlugState.Replacement, OnPlacementStepStarted, "Screw in the new Spark Plugs");

    protected override void OnEnding()
    {
        MiniGameHandler.ReturnControl();
        MiniGameHandler.MiniGameManager.SetupWheels(hidden: false);
    }

    protected override void OnTap(SparkPlugHandlerReverse target)
    {
        OnPlugTapped?.Invoke();
        target.Play(OnAnyPlugPlaced);
    }

    private void OnAnyPlugPlaced()
    {
        OnOnePlugPlaced?.Invoke();
        if (!AllPlugsDone)
            return;

        OnAllPlugsPlaced?.Invoke();
        EndStep();
    }
}
