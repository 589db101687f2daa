namespace Forecourt.Engine.Maths;

/// <summary>The run's one source of chance, so that a seed repeats a run.</summary>
public static class Dice
{
    public static Random Source { get; set; } = new();

    /// <summary>In 0..1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector3 Direction => Source.Direction();

    /// <summary>The top is excluded; an empty range gives <paramref name="from"/>.</summary>
    public static int Range(int from, int below) => below >= from ? Source.Next(from, below) : Source.Next(below, from) + 1;

    /// <summary>Both ends are included, in either order.</summary>
    public static float Range(float from, float to) => Source.Range(from, to);

    /// <summary>An index below <paramref name="count"/> that differs from the last one, if there is a choice.</summary>
    public static int Other(int count, int last)
    {
        int index = count > 1 ? Range(0, count) : 0;
        while (count > 1 && index == last)
            index = Range(0, count);
        return index;
    }

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
