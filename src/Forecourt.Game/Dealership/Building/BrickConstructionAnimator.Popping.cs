/*
 * Starts one Pop routine per brick at a steady interval, without waiting for the one before, and
 * ends when all have finished so that Build can swap the model. Each pop grows from nothing past
 * full size, shrinks back, punches and settles.
 */
namespace Forecourt.Game.Dealership.Building;

// The style of kerbs: stones that spring up where they belong, one after another.
public sealed partial class BrickConstructionAnimator
{
    private const float PopPunchSeconds = 0.06f;

    public bool RandomOrder { get; init; } = true;
    public float PopsPerSecond { get; init; } = 55;
    public float PopDuration { get; init; } = 0.075f;
    public float PopOvershoot { get; init; } = 0.3f;
    public float PopPunch { get; init; } = 0.2f;
    public float PopRotWiggleDeg { get; init; } = 8;

    private IEnumerator<Wait> PopBricks()
    {
        Brick[] order = [.. RemainingBricks()];
        if (RandomOrder)
            Dice.Source.Shuffle(order);
        // Only matters without RandomOrder, as a shuffled order reversed is still random.
        if (ReverseOrder)
            Array.Reverse(order);

        // By default 0.35 / 55, about 0.006 seconds; a rate of 0.01 or less drops the interval to
        // zero instead of dividing by it.
        float interval = PopsPerSecond > 0.01f ? Scaled(1 / PopsPerSecond) : 0;
        List<Routine> pops = [];
        // The filter runs lazily, so each brick is checked when its turn comes, not when the list
        // was made.
        foreach (Brick brick in order.Where(brick => brick.Body.Exists()))
        {
            pops.Add(Run(Pop(brick)));
            yield return Wait.Seconds(interval);
        }

        yield return Wait.Until(() => !pops.Exists(IsUnderWay));
    }

    private IEnumerator<Wait> Pop(Brick brick)
    {
        brick.Appear(Vector3.Zero, yaw: Dice.Range(-PopRotWiggleDeg, PopRotWiggleDeg), size: 0);
        yield return brick.Resize(0, 1 + PopOvershoot, 0.55f * Scaled(PopDuration), Brick.OutBackStrong);
        yield return brick.Resize(1 + PopOvershoot, 1, 0.45f * Scaled(PopDuration), Brick.OutQuad);
        yield return Wait.Through(brick.Punch(PopPunch, Scaled(PopPunchSeconds)));
        // Takes out the starting turn, which no step above has touched.
        brick.Settle();
    }
}
