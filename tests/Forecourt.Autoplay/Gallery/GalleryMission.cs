/*
 * Runs the exhibits picked by a name prefix, one after another in name order, and records how many
 * passed and failed. Play chooses and counts, while Passes opens a run for one exhibit, shows it
 * and judges it. The verdict rests on the outing's error count, which all exhibits share, so they
 * must run one at a time.
 */
using System.CommandLine;
using Forecourt.Autoplay.Harness;

namespace Forecourt.Autoplay.Gallery;

/// <summary>Shows each exhibit in a run and a data folder of its own. One that fails does not stop the rest.</summary>
public sealed class GalleryMission() : Mission("gallery", "Opens each small scene and exercises it.")
{
    private static readonly Option<string?> Only = new("--only") { Description = "Only exhibits whose names begin so." };

    protected override IEnumerable<Option> Options => [Only];

    protected override void Play(Outing outing, ParseResult arguments)
    {
        // Without the option the prefix is empty, and since every name begins with an empty
        // string, all exhibits run.
        string prefix = arguments.GetValue(Only) ?? "";
        IExhibit[] all = [.. Discovery.All<IExhibit>().OrderBy(exhibit => exhibit.Name)];
        IExhibit[] chosen = [.. all.Where(exhibit => exhibit.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))];
        if (chosen.Length == 0)
        {
            string names = string.Join(", ", all.Select(exhibit => exhibit.Name));
            Log.Error($"No exhibit begins with \"{prefix}\". There are: {names}.");
        }

        int passed = chosen.Count(exhibit => Passes(exhibit, outing));
        outing.Figures["passed"] = passed;
        outing.Figures["failed"] = chosen.Length - passed;
    }

    private static bool Passes(IExhibit exhibit, Outing outing)
    {
        int errorsBefore = outing.Errors;
        Log.Guard(() =>
        {
            using Playtest play = outing.Start(exhibit.Name, outing.EmptyFolder(), exhibit.IsDevelopment);
            if (exhibit.HasBackdrop)
                Backdrop.Raise(play);
            exhibit.Show(play);
        });

        // The run is disposed by now, so errors logged while it closes count against this exhibit
        // too.
        bool passed = outing.Errors == errorsBefore;
        Console.WriteLine($"{(passed ? "ok    " : "FAILED")} {exhibit.Name}");
        return passed;
    }
}
