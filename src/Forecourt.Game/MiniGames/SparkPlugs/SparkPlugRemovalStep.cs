namespace Forecourt.Game.MiniGames.SparkPlugs;

/// <summary>The player taps the old plugs out, one at a time.</summary>
public sealed class SparkPlugRemovalStep : SparkPlugStep<SparkPlugHandler>
{
    private bool _isTweenRunning;

    /// <summary>With the first plug and the number of plugs.</summary>
    public static event Action<SceneObject, int>? OnRemovalStepStarted;

    /// <summary>Only for a tap that starts a removal.</summary>
    public static event Action? OnPlugTapped;

    public static event Action? OnOnePlugRemoved;

    public Color CanTapColor { get; init; } = Color.Green;
    public Color BlockedColor { get; init; } = Color.Red;

    public override void StartStep()
    {
        SetBusy(_isTweenRunning);
        Arm(SparkPlugState.Removal, OnRemovalStepStarted, "Tap to remove the Spark Plugs");
    }

    protected override void OnTap(SparkPlugHandler target)
    {
        if (_isTweenRunning || target.GetState())
            return;

        SetBusy(true);
        OnPlugTapped?.Invoke();
        target.Play(OnOneRemovalTweenComplete);
    }

    private void OnOneRemovalTweenComplete()
    {
        SetBusy(false);
        OnOnePlugRemoved?.Invoke();
        if (AllPlugsDone)
            EndStep();
    }

    private void SetBusy(bool busy)
    {
        _isTweenRunning = busy;
        foreach (SparkPlugHandler plug in Plugs)
            plug.Outline.Color = busy ? BlockedColor : CanTapColor;
    }
}
