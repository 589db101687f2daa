/*
 * Holds one progress value for each objective, at the same index. TaskFlowRunner restores stored
 * values with SetProgress, adds to them with AddProgress, then asks CheckAllComplete, which alone
 * sets IsComplete.
 */
namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>How far each objective of a task has come.</summary>
public sealed class TaskRuntimeState(IReadOnlyList<TaskObjective> objectives)
{
    private readonly float[] _progress = new float[objectives.Count];

    public IReadOnlyList<float> ObjectiveProgress => _progress;

    public bool IsComplete { get; private set; }

    public bool HasObjective(int index) => index >= 0 && index < _progress.Length;

    /// <summary>
    /// Stores the value as given, with no cap at the target and no check for completion.
    /// </summary>
    public void SetProgress(int objectiveIndex, float value)
    {
        if (HasObjective(objectiveIndex))
            _progress[objectiveIndex] = value;
    }

    public void AddProgress(int objectiveIndex, float amount)
    {
        // Capped at the target: 98 of 100 plus 5 gives 100.
        if (HasObjective(objectiveIndex))
            _progress[objectiveIndex] = MathF.Min(_progress[objectiveIndex] + amount, objectives[objectiveIndex].TargetAmount);
    }

    /// <summary>The share, 0..1, of the objective that lags furthest.</summary>
    public float GetNormalizedProgress()
    {
        // No objectives give 0. Otherwise it starts full and is only lowered: 50 of 100 and 1 of 4
        // give 0.25.
        float least = _progress.Length == 0 ? 0 : 1;
        for (int i = 0; i < _progress.Length; i++)
        {
            if (objectives[i].TargetAmount > 0)
                least = MathF.Min(least, Clamp01(_progress[i] / objectives[i].TargetAmount));
        }

        return least;
    }

    public bool CheckAllComplete()
    {
        for (int i = 0; i < _progress.Length; i++)
        {
            if (_progress[i] < objectives[i].TargetAmount)
                return false;
        }

        // Assigns and returns in one; nothing sets it back, so a new task needs a new state.
        return IsComplete = true;
    }
}
