using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Keeps an arrow over its target, and lowers it toward the target into the picture and from under the HUD.</summary>
public sealed class WorldArrowView : Component
{
    // Of the height over the target that it keeps, at the least, to come out from under the HUD. Its targets stand
    // beside what they mark, as the pin out past a tyre's face, so brought down to just over one it still stands clear
    // of the wheel; held to half its height, the arrow over a hub seen from close by stood behind the task's counter,
    // and the player had nothing to show where the new tyre went.
    private const float LowestShare = 0.1f;

    private const int MostMeasures = 3;

    // A share of the picture's height left between its tip and a label under it.
    private const float OverLabelGap = 0.01f;

    private static readonly List<WorldArrowView> Showing = [];

    private Vector3 _offset;
    private bool _follow;
    private Vector3 _over;
    private Renderer? _look;

    public SceneObject? Target { get => field.OrNull(); private set; }

    internal static IReadOnlyList<WorldArrowView> All => Showing;

    /// <summary>Whether it is drawn. Hidden, it still stands over its target and names it.</summary>
    public bool Shown
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            foreach (SceneObject part in Owner.Children)
                part.Active = value;
        }
    } = true;

    public void Initialize(SceneObject target, Vector3 offset, bool followTarget)
    {
        (Target, _offset, _follow) = (target, offset, followTarget);
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (Target is { } target)
            Owner.Position = _over = target.Position + _offset;
    }

    /// <summary>The shares of the picture that it covers while it is drawn, if all of it is in front of the eye.</summary>
    internal (Vector2 Low, Vector2 High)? SeenAt(Camera camera) =>
        Shown && (_look ??= Owner.FindInChildren<Renderer>()) is { } look ? ViewSpan.Of(camera, look.Bounds) : null;

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);

    protected override void OnUpdate()
    {
        if (_follow)
            UpdatePosition();
    }

    protected override void OnLateUpdate()
    {
        Owner.Position = _over;
        if (Camera.Main is not { } camera || (_look ??= Owner.FindInChildren<Renderer>()) is not { } look)
            return;

        float floor = LabelTop(camera, look);
        Owner.Position = OnTopOf(camera, look, floor);
        ComeIntoView(camera, look, Owner.Position, floor);
    }

    // The top of the highest label in the world under it, as the seller's price over his head, with a gap: it points
    // down at that label from on top of it, for in front of it the price was hidden. None where no label is under it.
    private static float LabelTop(Camera camera, Renderer look)
    {
        float top = float.NegativeInfinity;
        if (ViewSpan.Of(camera, look.Bounds) is not var (low, high))
            return top;

        foreach (KeepInView label in KeepInView.All)
        {
            if (label.Seen() is var (labelLow, labelHigh) && low.X < labelHigh.X && high.X > labelLow.X && labelLow.Y < high.Y)
                top = MathF.Max(top, labelHigh.Y + OverLabelGap);
        }

        return top;
    }

    private Vector3 OnTopOf(Camera camera, Renderer look, float floor)
    {
        if (ViewSpan.Of(camera, look.Bounds) is not var (low, high) || high.Y <= low.Y || low.Y >= floor)
            return _over;

        // Raised by its own height, it moves up the picture by about its own height there.
        return _over + (Vector3.Up * ((floor - low.Y) * look.Bounds.Size.Y / (high.Y - low.Y)));
    }

    // No lower than the top of a label under it.
    private void ComeIntoView(Camera camera, Renderer look, Vector3 over, float floor)
    {
        // Measured again where it is brought, as a metre down looks shorter in a picture that looks down at it, it
        // settles within a pixel or two.
        float lowest = (1 - LowestShare) * MathF.Max(_offset.Y, 0), drop = 0;
        for (int again = 0; again < MostMeasures && drop < lowest; again++)
        {
            if (ViewSpan.Of(camera, look.Bounds) is not var (low, high) || high.Y <= low.Y)
                return;

            // Over a target in view, it comes down into the picture from above it first: looking down at a bare hub
            // from where the tyre is fitted, the arrow over it hung above the view, and nothing showed where the tyre went.
            float intoView = Target is { } target && camera.WorldToViewport(target.Position) is { Z: > 0, Y: < 1 }
                ? MathF.Max(high.Y - 1, 0) : 0;
            Vector2 down = new(0, intoView);

            // Lowered by its own height, it moves down the picture by about its own height there.
            float share = MathF.Min(intoView + HudClearance.DropOutFromUnder(low - down, high - down), low.Y - floor);
            if (share <= 0)
                return;

            drop = MathF.Min(drop + (share * look.Bounds.Size.Y / (high.Y - low.Y)), lowest);
            Owner.Position = over + (Vector3.Down * drop);
        }
    }
}
