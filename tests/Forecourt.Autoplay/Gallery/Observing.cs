using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;

namespace Forecourt.Autoplay.Gallery;

/// <summary>The pauses in which an exhibit looks at what is on the screen.</summary>
internal static class Observing
{
    /// <param name="moment">Null to wait without taking a picture.</param>
    public static void ShotAfter(this Playtest play, float seconds, string? moment)
    {
        play.Seconds(seconds);
        if (moment is not null)
            play.Shot(moment);
    }

    /// <summary>Lets the toast of whatever is aimed at come up, and checks its words.</summary>
    public static void ReadHint(this Playtest play, string hint, string? moment = null)
    {
        play.ShotAfter(0.5f, moment);
        play.Expect(Walking.Hovered?.ToastText == hint, $"the hint \"{hint}\", not \"{Walking.Hovered?.ToastText}\"");
    }
}
