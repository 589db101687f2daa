using Forecourt.Game.Tutorial.Definitions;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>How far the player has come in a flow, as kept in the preferences.</summary>
public sealed class FTUEProgress(FTUEFlowDefinition flow)
{
    private const string PrefsPrefix = "FTUE_";
    private const string AuxPrefsPrefix = "FTUE_AUX_";

    private readonly string _key = Key(flow.FlowId);
    private readonly string _checkpointKey = $"{Key(flow.FlowId)}_CP";

    /// <summary>The number of steps done, which is the index of the one to play.</summary>
    public int Completed => Math.Min(Preferences.GetInt(_key, 0, least: 0), flow.Steps.Count);

    public static string Key(string flowId) => PrefsPrefix + flowId;

    public static string HintKey(string flowId, string stepId, string hintKey) => $"{AuxPrefsPrefix}{flowId}_{stepId}_{hintKey}";

    public void Save(int completed)
    {
        Preferences.SetInt(_key, completed);
        if (completed < flow.Steps.Count && flow.Steps[completed].IsSessionCheckpoint)
            Preferences.SetInt(_checkpointKey, completed);
        Preferences.Save();
    }

    public void AdvancePast(string stepId)
    {
        if (flow.IndexOf(stepId, from: Completed) is >= 0 and int index)
            Save(index + 1);
    }

    /// <summary>Where a new run takes up the flow. Between two checkpoints, progress goes back to the earlier.</summary>
    public int Resume()
    {
        int completed = Completed, checkpoint = Preferences.GetInt(_checkpointKey, -1, -1, flow.Steps.Count);
        if (checkpoint < 0 || checkpoint >= completed)
            return completed;

        int next = checkpoint + 1;
        while (next < flow.Steps.Count && !flow.Steps[next].IsSessionCheckpoint)
            next++;
        if (completed >= next)
            return completed;

        Preferences.SetInt(_key, checkpoint);
        return checkpoint;
    }

    public void Clear()
    {
        Preferences.Delete(_key);
        Preferences.Delete(_checkpointKey);
        foreach (FTUEStepDefinition step in flow.Steps)
        {
            foreach (NamedEvent hint in step.AuxiliaryEvents.Where(hint => hint.ShowOnce))
                Preferences.Delete(HintKey(flow.FlowId, step.StepId, hint.Key));
        }

        Preferences.Save();
    }
}
