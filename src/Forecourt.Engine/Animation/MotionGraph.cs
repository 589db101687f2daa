namespace Forecourt.Engine.Animation;

/// <summary>The states of an animator, of which the first is the default, and the ways between them.</summary>
public sealed class MotionGraph(params MotionState[] states)
{
    public IReadOnlyList<MotionState> States => states;

    /// <summary>Tried in order, once a frame.</summary>
    public IReadOnlyList<MotionTransition> Transitions { get; init; } = [];

    public MotionState this[string name] =>
        states.FirstOrDefault(state => state.Name == name) ?? throw new ArgumentException($"There is no state '{name}'.");
}

/// <summary>A named state that plays one motion, or one of several variations.</summary>
public sealed class MotionState(string name, params Motion[] variations)
{
    public string Name => name;
    public IReadOnlyList<Motion> Variations => variations;

    /// <summary>The float parameter whose rounded value picks the variation.</summary>
    public string? ChosenBy { get; init; }

    /// <summary>Seconds of cross-fade when the variation changes.</summary>
    public float VariationFade { get; init; } = 0.3f;

    /// <summary>As the default state it begins at a random moment, so that a crowd does not move as one.</summary>
    public bool StartsAnywhere { get; init; }
}

/// <summary>A change of state, made when all of the conditions that it has are met.</summary>
/// <param name="From">Null for any state.</param>
public sealed record MotionTransition(string? From, string To)
{
    /// <summary>Used up by the change.</summary>
    public string? Trigger { get; init; }

    public (string Parameter, int Value)? When { get; init; }

    /// <summary>The normalised time that the state must have reached.</summary>
    public float ExitTime { get; init; }

    public float FadeSeconds { get; init; } = 0.2f;
}
