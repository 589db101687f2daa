namespace Forecourt.Game.Customers.Characters;

/// <summary>Adds a customer's pleased and displeased reactions to an offer.</summary>
public sealed class CustomerAnimationController : AnimationController
{
    public const string PositiveNegotiation = "PositiveNegotiation";
    public const string NegativeNegotiation = "NegativeNegotiation";
    public const string PositiveNegotiationStyle = "PositiveNegotiationStyle";
    public const string NegativeNegotiationStyle = "NegativeNegotiationStyle";

    private const float LongestWait = 4;
    private const float NearlyOver = 0.9f;

    public int PositiveNegotiationVariationCount { get; init; } = 3;
    public int NegativeNegotiationVariationCount { get; init; } = 3;

    public void TriggerPositiveNegotiation() =>
        TriggerAnimationWithRandomStyle(PositiveNegotiation, PositiveNegotiationStyle, PositiveNegotiationVariationCount);

    public void TriggerNegativeNegotiation() =>
        TriggerAnimationWithRandomStyle(NegativeNegotiation, NegativeNegotiationStyle, NegativeNegotiationVariationCount);

    /// <summary>Calls back when the reaction just triggered is nearly over, or has been waited for long enough.</summary>
    public Routine WaitForTriggeredAnimationEnd(Action? onComplete) => Run(WaitForReaction(onComplete));

    private IEnumerator<Wait> WaitForReaction(Action? onComplete)
    {
        // Gives the trigger time to take effect.
        yield return Wait.Frame;
        yield return Wait.Frame;

        float elapsed = 0;
        for (; elapsed < LongestWait && Animator is { IsLooping: true }; elapsed += Time.Delta)
            yield return Wait.Frame;
        for (; elapsed < LongestWait && Animator is { IsLooping: false, NormalizedTime: < NearlyOver }; elapsed += Time.Delta)
            yield return Wait.Frame;
        onComplete?.Invoke();
    }
}
