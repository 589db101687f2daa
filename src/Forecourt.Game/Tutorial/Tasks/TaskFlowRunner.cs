namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>Picks the current task, adds up its progress and keeps the player's place in the preferences.</summary>
public sealed class TaskFlowRunner
{
    private const int InitialPhase = 0, PoolPhase = 1;

    private readonly TaskFlowDefinition _flow;
    private readonly string[] _objectiveKeys;
    private readonly List<string> _recentTaskIds = [];
    private TaskRuntimeState? _state;
    private int _phase, _index, _totalCompleted;

    public TaskFlowRunner(TaskFlowDefinition flow)
    {
        _flow = flow;

        // Made once, since driving reports progress at every physics step.
        int mostObjectives = flow.AllTasks.Select(task => task.Objectives.Count).DefaultIfEmpty().Max();
        _objectiveKeys = [.. Enumerable.Range(0, mostObjectives).Select(i => KeyOf($"obj_{i}_cur"))];
        Load();
    }

    public event Action<TaskDefinition, TaskRuntimeState>? OnTaskStarted;
    public event Action<TaskDefinition, TaskRuntimeState>? OnProgressUpdated;

    /// <summary>With the number of tasks completed so far.</summary>
    public event Action<TaskDefinition, int>? OnTaskCompleted;

    /// <summary>A completed task stays current, and takes no more progress, until the next is started.</summary>
    public TaskDefinition? CurrentTask { get; private set; }

    private string DrawnTaskKey => KeyOf("cur");

    /// <summary>Takes up the stored place.</summary>
    public void Load()
    {
        _phase = Preferences.GetInt(KeyOf("phase"), InitialPhase, InitialPhase, PoolPhase);
        _index = Preferences.GetInt(KeyOf("idx"), 0, least: 0);
        _totalCompleted = Preferences.GetInt(KeyOf("total"), 0, least: 0);
        _recentTaskIds.Clear();
        _recentTaskIds.AddRange(Preferences.GetString(KeyOf("recent")).Split(',', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Writing the preferences to disk is left to the caller.</summary>
    public void Save()
    {
        Preferences.SetInt(KeyOf("phase"), _phase);
        Preferences.SetInt(KeyOf("idx"), _index);
        Preferences.SetInt(KeyOf("total"), _totalCompleted);
        Preferences.SetString(KeyOf("recent"), string.Join(',', _recentTaskIds));
    }

    public void StartCurrentTask()
    {
        (CurrentTask, _state) = (PickTask(), null);
        if (CurrentTask is null)
            return;

        _state = new(CurrentTask.Objectives);
        for (int i = 0; i < CurrentTask.Objectives.Count; i++)
            _state.SetProgress(i, Preferences.GetFloat(_objectiveKeys[i], 0, 0, float.MaxValue));
        OnTaskStarted?.Invoke(CurrentTask, _state);
    }

    public void ReportProgress(int objectiveIndex, float amount)
    {
        if (CurrentTask is not { } task || _state is not { IsComplete: false } state || !state.HasObjective(objectiveIndex))
            return;

        state.AddProgress(objectiveIndex, amount);
        Preferences.SetFloat(_objectiveKeys[objectiveIndex], state.ObjectiveProgress[objectiveIndex]);
        OnProgressUpdated?.Invoke(task, state);
        if (!state.CheckAllComplete())
            return;

        _totalCompleted++;
        AddRecentTaskId(task.TaskId);

        // The place moves on together with the reward, or a quit before the next task shows would pay this one again.
        MovePastCurrentTask();
        OnTaskCompleted?.Invoke(task, _totalCompleted);
    }

    public void AdvanceToNextTask()
    {
        if (_state is not { IsComplete: true })
            MovePastCurrentTask();
        StartCurrentTask();
    }

    private string KeyOf(string name) => $"Task_{_flow.FlowId}_{name}";

    private TaskDefinition? PickTask()
    {
        if (_phase == InitialPhase && _flow.InitialTasks.ElementAtOrDefault(_index) is { } initial)
            return initial;

        string drawnId = Preferences.GetString(DrawnTaskKey);
        return _flow.RandomPool.FirstOrDefault(task => task.TaskId == drawnId) ?? Draw();
    }

    /// <summary>The draw is stored, or a restart would pour this task's progress into another.</summary>
    private TaskDefinition? Draw()
    {
        TaskDefinition[] fresh = [.. _flow.RandomPool.Where(task => !_recentTaskIds.Contains(task.TaskId))];
        IReadOnlyList<TaskDefinition> candidates = fresh.Length > 0 ? fresh : _flow.RandomPool;
        if (candidates.Count == 0)
            return null;

        TaskDefinition drawn = candidates[Dice.Range(0, candidates.Count)];
        ClearObjectiveProgress();
        Preferences.SetString(DrawnTaskKey, drawn.TaskId);
        return drawn;
    }

    private void AddRecentTaskId(string taskId)
    {
        _recentTaskIds.Add(taskId);
        _recentTaskIds.RemoveRange(0, Math.Max(_recentTaskIds.Count - _flow.ShuffleExcludeCount, 0));
    }

    private void MovePastCurrentTask()
    {
        if (_phase == InitialPhase && ++_index >= _flow.InitialTasks.Count)
            (_phase, _index) = (PoolPhase, 0);

        Preferences.Delete(DrawnTaskKey);
        ClearObjectiveProgress();
        Save();
    }

    private void ClearObjectiveProgress() => Array.ForEach(_objectiveKeys, Preferences.Delete);
}
