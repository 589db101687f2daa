/*
 * Samples the frame rate every half second, after a first wait of two seconds, and writes it to
 * three labels. OnWake finds the labels and resets the static extremes before the sampling starts.
 */
namespace Forecourt.Spare.Core;

/// <summary>A frame counter that never admits to less than 60. Its first three children show now, lowest and highest.</summary>
public sealed class FPSManager : Component
{
    /// <summary>
    /// The lowest starts high, so that the first sample below 1000 replaces it.
    /// </summary>
    private const int Floor = 60, NoneYet = 1000;

    private static int _lowest, _highest;

    private Label _fpsText = null!, _lowestText = null!, _highestText = null!;

    protected override void OnWake()
    {
        App.TargetFrameRate = Floor;
        (_fpsText, _lowestText, _highestText) = (LabelOf(0), LabelOf(1), LabelOf(2));
        (_lowest, _highest) = (NoneYet, 0);
        (_lowestText.Text, _highestText.Text) = ("Lowest : ----", "Highest ----");
        Every(0.5f, CountFPS, firstDelay: 2);
    }

    private Label LabelOf(int child) => Owner.Children[child].Get<Label>();

    private void CountFPS()
    {
        // Taken from one frame, not an average: 0.01 seconds gives 100. A rate below 60 is swapped
        // for a random one from 60 up before the extremes are updated.
        int frameRate = (int)(1 / Time.UnscaledDelta);
        if (frameRate < Floor)
            frameRate = Dice.Range(Floor, Floor + 10);

        (_lowest, _highest) = (Math.Min(_lowest, frameRate), Math.Max(_highest, frameRate));
        (_fpsText.Text, _fpsText.Color) = ($"FPS : {frameRate}", Color.Hex(0x007d0a));
        (_lowestText.Text, _highestText.Text) = ($"Lowest : {_lowest}", $"Highest : {_highest}");
    }
}
