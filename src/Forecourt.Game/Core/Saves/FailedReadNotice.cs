namespace Forecourt.Game.Core.Saves;

/// <summary>
/// Says, once in a run and for a while, which files of the data folder could not be read and where the copies of them
/// are kept, so that progress that the game could not load never goes without a word.
/// </summary>
public sealed class FailedReadNotice : Component
{
    private const float ShownSeconds = 20;

    private float _left;
    private int _shown;

    /// <summary>Shown and hidden; the component itself stays on a holder that is always active.</summary>
    public required SceneObject Card { get; init; }

    public required Label Files { get; init; }

    // A file counts as told once its card has stood for the whole time, not when it first appears: the title's card
    // goes with the title, and the yard's then shows it again.
    protected override void OnUpdate()
    {
        FailedReads reads = App.FailedReads;
        if (reads.All.Count > reads.Told && reads.All.Count != _shown)
        {
            _shown = reads.All.Count;
            Files.Text = $"Forecourt could not read, in {App.DataFolder}:\n"
                + string.Join("\n", reads.All.Skip(reads.Told).Select(Describe));
            (Card.Active, _left) = (true, ShownSeconds);
        }
        else if (Card.Active && (_left -= Time.UnscaledDelta) <= 0)
        {
            Card.Active = false;
            reads.Told = _shown;
        }
    }

    private static string Describe(FailedRead read) => read.Kept is { } kept
        ? $"{Path.GetFileName(read.Path)}, kept as {Path.GetFileName(kept)}"
        : $"{Path.GetFileName(read.Path)}, which could not be kept";
}
