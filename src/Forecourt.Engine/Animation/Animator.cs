namespace Forecourt.Engine.Animation;

/// <summary>
/// Poses objects from a <see cref="MotionGraph"/>. Disabled, it holds its pose; deactivated, it returns to its default
/// state and forgets its parameters.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _values = [];
    private readonly HashSet<string> _triggers = [];
    private MotionGraph _graph = null!;
    private Puppet? _puppet;
    private Motion? _motion;
    private int _entries;

    public required MotionGraph Graph
    {
        get => _graph;
        set
        {
            _graph = value;
            Enter(value.States[0]);
        }
    }

    /// <summary>What the motions pose, by index. Its own object unless set.</summary>
    public SceneObject[]? Targets { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>During a cross-fade, the state being faded to.</summary>
    public MotionState State { get; private set; } = null!;

    /// <summary>Lengths of the motion played since the state was entered; it goes on rising past 1.</summary>
    public float NormalizedTime { get; private set; }

    public bool IsLooping => ChosenMotion.Loops;

    private Motion ChosenMotion => State.ChosenBy is { } parameter
        ? State.Variations[Clamp(GetInt(parameter), 0, State.Variations.Count - 1)]
        : State.Variations[0];

    /// <summary>Goes to a state. One that is already playing carries on, unless it is to restart.</summary>
    public void Play(string state, float fadeSeconds = 0, bool restart = false)
    {
        if (restart || State.Name != state)
            Enter(Graph[state], fadeSeconds);
    }

    public float GetFloat(string parameter) => _values.GetValueOrDefault(parameter);

    public int GetInt(string parameter) => RoundToInt(GetFloat(parameter));

    public void SetFloat(string parameter, float value) => _values[parameter] = value;

    public void SetInt(string parameter, int value) => _values[parameter] = value;

    /// <summary>It stays set until a transition uses it.</summary>
    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    protected override void OnEnable()
    {
        _puppet ??= new Puppet(Targets ?? [Owner]);
        GameLoop.Current.Animators.Add(this);
        if (State.StartsAnywhere && NormalizedTime == 0)
            NormalizedTime = Dice.Value;
    }

    protected override void OnDisable()
    {
        GameLoop.Current.Animators.Remove(this);
        if (Owner.IsActive)
            return;

        _values.Clear();
        _triggers.Clear();
        Enter(Graph.States[0]);
        _puppet?.Rest();
    }

    internal void Advance()
    {
        TakeTransition();

        Motion motion = ChosenMotion;
        if (_motion is not null && !ReferenceEquals(motion, _motion))
            _puppet!.BeginFade(State.VariationFade);
        _motion = motion;

        float seconds = Time.Delta * Speed, before = NormalizedTime;
        NormalizedTime += seconds / motion.Seconds;
        _puppet!.Pose(motion, motion.Loops ? Wrap(NormalizedTime, 1) : Clamp01(NormalizedTime), seconds);
        CallCues(motion, before, NormalizedTime);
    }

    private void Enter(MotionState state, float fadeSeconds = 0)
    {
        (State, NormalizedTime, _motion) = (state, 0, null);
        _entries++;
        _puppet?.BeginFade(fadeSeconds);
    }

    private void TakeTransition()
    {
        for (int i = 0; i < Graph.Transitions.Count; i++)
        {
            MotionTransition transition = Graph.Transitions[i];
            if (IsOpen(transition) && (transition.Trigger is null || _triggers.Remove(transition.Trigger)))
            {
                Enter(Graph[transition.To], transition.FadeSeconds);
                return;
            }
        }
    }

    private bool IsOpen(MotionTransition transition)
    {
        // With no trigger to use up, a way from any state would restart its own state on every frame.
        bool leavesHere = transition.From is null
            ? transition.Trigger is not null || transition.To != State.Name
            : transition.From == State.Name;
        return leavesHere
            && NormalizedTime >= transition.ExitTime
            && (transition.When is not { } when || GetInt(when.Parameter) == when.Value);
    }

    // A cue may change the state or deactivate the object, after which the remaining ones no longer apply.
    private void CallCues(Motion motion, float from, float to)
    {
        for (int i = 0, entry = _entries; i < motion.Cues.Count && entry == _entries; i++)
        {
            MotionCue cue = motion.Cues[i];
            float due = motion.Loops ? cue.At + MathF.Max(0, MathF.Ceiling(from - cue.At)) : cue.At;
            if (from <= due && due < to)
                cue.Call(Owner);
        }
    }
}
