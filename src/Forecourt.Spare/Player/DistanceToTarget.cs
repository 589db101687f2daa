/*
 * Refreshes a distance label on enabling and then whenever _timer reaches UpdateInterval.
 * UpdateText sets the timer back itself, so a direct call also puts off the next refresh.
 */
namespace Forecourt.Spare.Player;

/// <summary>Writes the distance between two objects into a label.</summary>
public sealed class DistanceToTarget : Component
{
    private float _timer;

    public required SceneObject StartPoint { get; init; }
    public required SceneObject Target { get; set; }
    public required Label DistanceText { get; init; }
    public string Prefix { get; init; } = "Distance: ";
    public string Suffix { get; init; } = " m";
    public int Decimals { get; init; } = 1;
    public bool IgnoreY { get; init; }

    /// <summary>Seconds; 0 is every frame.</summary>
    public float UpdateInterval { get; init; }

    public void ChangeTarget(SceneObject target) => Target = target;

    public void UpdateText()
    {
        _timer = 0;
        // If either object is gone, the label keeps its last text.
        if (!StartPoint.Exists() || !Target.Exists())
            return;

        Vector3 between = Target.Position - StartPoint.Position;
        // Any other value, even a negative one, gives three decimals. An offset of (3, 2, 4) reads
        // "5.4" at one decimal, or "5.0" with IgnoreY.
        string pattern = Decimals switch { 0 => "0", 1 => "0.0", 2 => "0.00", _ => "0.000" };
        DistanceText.Text = Prefix + (IgnoreY ? between.Flat : between).Length().ToString(pattern) + Suffix;
    }

    protected override void OnEnable() => UpdateText();

    protected override void OnUpdate()
    {
        _timer += Time.Delta;
        if (_timer >= UpdateInterval)
            UpdateText();
    }
}
