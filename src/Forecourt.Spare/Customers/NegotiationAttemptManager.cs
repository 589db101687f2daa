namespace Forecourt.Spare.Customers;

/// <summary>Looks up what the next attempt at a deal costs in gems.</summary>
public sealed class NegotiationAttemptManager(int attemptsUsed)
{
    private static readonly int[] AttemptCosts = [0, 0, 0];

    public int GetCurrentCost() =>
        attemptsUsed >= 0 && attemptsUsed < AttemptCosts.Length ? AttemptCosts[attemptsUsed] : AttemptCosts[^1];
}
