namespace Forecourt.Game.Customers.Paths;

/// <summary>Picks the next of several routes, or -1 when there are none.</summary>
public interface IPathSelector
{
    int SelectPathIndex(int pathCount, int previousIndex);
}

/// <summary>Never the same route twice running, unless it is the only one.</summary>
public sealed class RandomPathSelector : IPathSelector
{
    public int SelectPathIndex(int pathCount, int previousIndex)
    {
        if (pathCount > 0)
            return Dice.Other(pathCount, previousIndex);

        Log.Error("RandomPathSelector: pathCount must be greater than 0");
        return -1;
    }
}

public sealed class SequentialPathSelector : IPathSelector
{
    public int SelectPathIndex(int pathCount, int previousIndex)
    {
        if (pathCount > 0)
            return (previousIndex + 1) % pathCount;

        Log.Error("SequentialPathSelector: pathCount must be greater than 0");
        return -1;
    }
}
