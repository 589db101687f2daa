using Forecourt.Autoplay.Harness;

namespace Forecourt.Autoplay.Bench;

/// <summary>The costs of the frames that were played while one thing was being done.</summary>
public sealed record Stint(string Name, IReadOnlyList<FrameCost> Frames)
{
    /// <param name="counts">Asked after each frame whether it belongs here; all do if it is not given.</param>
    public static Stint Of(Playtest play, string name, Action doing, Func<bool>? counts = null)
    {
        List<FrameCost> frames = [];
        void Note()
        {
            if (counts?.Invoke() != false)
                frames.Add(play.LastFrame);
        }

        play.FramePlayed += Note;
        doing();
        play.FramePlayed -= Note;
        return new(name, frames);
    }

    public static Stint Joined(string name, params IEnumerable<Stint> stints) =>
        new(name, [.. stints.SelectMany(stint => stint.Frames)]);

    public Spread Logic => new([.. Frames.Select(frame => frame.Logic)]);
    public Spread Whole => new([.. Frames.Select(frame => frame.Whole).OfType<Meter>()]);
}

/// <summary>How costs were spread over some frames. Times are in milliseconds.</summary>
public sealed class Spread(IReadOnlyList<Meter> costs)
{
    private readonly double[] _times = [.. costs.Select(cost => cost.Milliseconds).Order()];

    public double Median => Percentile(50);
    public double Worst => _times[^1];
    public double MeanBytes => costs.Average(cost => cost.Bytes);

    /// <summary>The least time that so many frames in a hundred kept within.</summary>
    public double Percentile(int percent) => _times[(_times.Length * percent + 99) / 100 - 1];

    public override string ToString() => $"{_times.Length,6} {Median,8:0.00} {Percentile(99),8:0.00} {Worst,8:0.0} {MeanBytes,8:0}";
}
