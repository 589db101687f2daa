/*
 * Drives an Animator through named parameters: an integer for standing or walking, and a number
 * per state for the style. OnWake finds the Animator and fills StyleConfigs, which SetStyle needs
 * to know a state's parameter and its count of variations. OnEnable then puts the character back
 * to idle in a random style. Subclasses can add states in InitializeStyleConfigs, or play one-off
 * motions with TriggerAnimationWithRandomStyle.
 */
namespace Forecourt.Game.Customers.Characters;

/// <summary>
/// The numeric values go to the animator, Idle as 0 and Walking as 1, so reordering the members
/// changes what its graph receives.
/// </summary>
public enum AnimationState { Idle, Walking }

public interface IAnimationController
{
    AnimationState CurrentAnimationState { get; }

    void SetAnimationState(AnimationState state);
    void SetIdleStyle(int variationIndex);
    void SetWalkingStyle(int variationIndex);
}

/// <summary>Tells the animator beside it whether the character stands or walks, and in which style.</summary>
public class AnimationController : Component, IAnimationController
{
    public const int RandomStyle = -1;
    public const string StateParameter = "AnimationState";
    public const string IdleStyle = "IdleStyle";
    public const string WalkingStyle = "WalkingStyle";

    private const int MostDraws = 10;

    public int IdleVariationCount { get; init; } = 4;
    public int WalkingVariationCount { get; init; } = 2;

    public AnimationState CurrentAnimationState { get; private set; }

    protected Animator? Animator { get; private set; }
    protected Dictionary<AnimationState, StyleConfig> StyleConfigs { get; } = [];

    public void SetAnimationState(AnimationState state)
    {
        // Without an animator the state isn't recorded either, so CurrentAnimationState doesn't
        // report a motion that was never requested.
        if (Animator is null)
            return;

        CurrentAnimationState = state;
        Animator.SetInt(StateParameter, (int)state);
    }

    public void SetIdleStyle(int variationIndex) => SetStyle(AnimationState.Idle, variationIndex);

    public void SetWalkingStyle(int variationIndex) => SetStyle(AnimationState.Walking, variationIndex);

    public void SetStyle(AnimationState state, int variationIndex)
    {
        if (Animator is null || !StyleConfigs.TryGetValue(state, out StyleConfig style))
            return;

        // A negative index draws a style, and one that is too high becomes the last. With four
        // idle styles, 7 gives 3 and RandomStyle gives something from 0 to 3.
        int index = variationIndex < 0 ? Dice.Range(0, style.VariationCount) : variationIndex;
        Animator.SetFloat(style.Parameter, Clamp(index, 0, style.VariationCount - 1));
    }

    /// <summary>Called by a motion at its end, to go on in another style.</summary>
    public void OnAnimationVariation()
    {
        if (Animator is null || !StyleConfigs.TryGetValue(CurrentAnimationState, out StyleConfig style))
            return;

        int current = Animator.GetInt(style.Parameter), drawn = Dice.Range(0, style.VariationCount);
        for (int draws = 1; drawn == current && style.VariationCount > 1 && draws < MostDraws; draws++)
            drawn = Dice.Range(0, style.VariationCount);
        Animator.SetFloat(style.Parameter, drawn);
    }

    protected override void OnWake()
    {
        Animator = Owner.Find<Animator>();
        // Only logged: the methods that use the animator check for null and then do nothing.
        if (Animator is null)
            Log.Error($"[AnimationController] Animator component not found on {Owner.Name}");
        InitializeStyleConfigs();
    }

    // The animator starts afresh whenever a pooled character is reused, and what is recorded here must agree with it.
    protected override void OnEnable()
    {
        SetAnimationState(AnimationState.Idle);
        SetIdleStyle(RandomStyle);
    }

    /// <summary>
    /// Runs once from OnWake. An override that leaves out the base call loses the Idle and Walking
    /// entries, and SetStyle then ignores those states.
    /// </summary>
    protected virtual void InitializeStyleConfigs()
    {
        StyleConfigs[AnimationState.Idle] = new(IdleStyle, IdleVariationCount);
        StyleConfigs[AnimationState.Walking] = new(WalkingStyle, WalkingVariationCount);
    }

    protected void TriggerAnimationWithRandomStyle(string trigger, string styleParameter, int variationCount)
    {
        // The style is set before the trigger, so that it is in place when the motion starts.
        // CurrentAnimationState stays as it was.
        Animator?.SetFloat(styleParameter, Dice.Range(0, variationCount));
        Animator?.SetTrigger(trigger);
    }

    protected readonly record struct StyleConfig(string Parameter, int VariationCount);
}
