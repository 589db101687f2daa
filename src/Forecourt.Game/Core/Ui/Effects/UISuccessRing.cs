/*
 * Draws a ring gauge from two fill images, the boost's arc turned so that it starts where the
 * chance's arc ends, with a cap at each end. The setters store the clamped amounts and TurnBoost,
 * ShowBoost and PlaceCap derive the picture from them, so the chance has to be set before the
 * boost that continues it. Only a growing boost runs over time, through Grow.
 */
namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>The haggling gauge: the chance of a yes, continued in another colour by the chance bought with boosts.</summary>
public sealed class UISuccessRing : Component
{
    private Routine? _growth;
    private float _currentIncrementAmount;
    private float _currentChanceFill;
    private bool _capsForceHidden;

    public required Image ChanceFill { get; init; }
    public required Image IncrementChanceFill { get; init; }
    public required Image StartCapImage { get; init; }
    public required Image EndCapImage { get; init; }
    public Color ChanceCapColor { get; init; } = new(0.1f, 1, 0);
    public Color IncrementCapColor { get; init; } = new(1, 1, 0);
    public float CapRadius { get; init; } = 127;
    public float CapAngleOffset { get; init; }
    public float AnimationDuration { get; init; } = 0.3f;

    /// <summary>Shows a chance without any boost.</summary>
    public void SetFill(float normalized)
    {
        // Zeroed first, so that SetChanceFill puts the end cap at the end of the chance itself and
        // in its colour.
        _currentIncrementAmount = 0;
        SetChanceFill(normalized);
        EmptyBoost();
    }

    public void SetFill(float baseChance, float incrementAmount)
    {
        SetChanceFill(baseChance);
        SetIncrementFill(incrementAmount);
    }

    public void SetChanceFill(float normalized)
    {
        ChanceFill.Fill = _currentChanceFill = Clamp01(normalized);
        PlaceCap(StartCapImage, 0, shown: _currentChanceFill > 0);
        // The boost's arc and the end cap both hang on the chance, so they move with it even when
        // the boost stays the same.
        TurnBoost();
        PlaceEndCap(_currentIncrementAmount);
    }

    /// <summary>A boost that grows is animated; any other change shows at once.</summary>
    public void SetIncrementFill(float incrementAmount)
    {
        float previous = _currentIncrementAmount;
        _currentIncrementAmount = Clamp01(incrementAmount);
        TurnBoost();
        // Growth starts from the fill now on show, not from the previous target, so a boost raised
        // in mid-growth goes on without a jump. On an inactive ring the new amount shows at once.
        if (_currentIncrementAmount > previous && Owner.IsActive)
            Restart(ref _growth, Grow(IncrementChanceFill.Fill, _currentIncrementAmount));
        else
            ShowBoost(_currentIncrementAmount);
    }

    public void SetVisible(bool visible) => Owner.Active = visible;

    public void SetCapsEnabled(bool enabled)
    {
        // Remembered because PlaceCap sets the caps' activity again at each change of fill and
        // would otherwise bring them back.
        _capsForceHidden = !enabled;
        Image[] caps = [StartCapImage, EndCapImage];
        foreach (Image image in caps.SelectMany(cap => cap.Owner.FindAllInChildren<Image>(includeInactive: true)))
            image.Enabled = enabled;
    }

    /// <summary>Makes the next boost grow from nothing.</summary>
    public void ResetIncrementTracking()
    {
        _currentIncrementAmount = _currentChanceFill = 0;
        EmptyBoost();
    }

    private IEnumerator<Wait> Grow(float from, float to)
    {
        yield return Wait.Over(AnimationDuration, t => ShowBoost(Lerp(from, to, Ease.OutCubic.At(t))));
    }

    private void ShowBoost(float fill)
    {
        IncrementChanceFill.Fill = fill;
        PlaceEndCap(fill);
    }

    private void EmptyBoost() => (IncrementChanceFill.Fill, IncrementChanceFill.Owner.LocalRotation) = (0, Quaternion.Identity);

    /// <summary>
    /// A chance of 0.25 turns the boost by -90 degrees, a quarter clockwise from the top.
    /// </summary>
    private void TurnBoost() => IncrementChanceFill.Owner.LocalEuler = new(0, 0, -360 * _currentChanceFill);

    private void PlaceEndCap(float boost)
    {
        EndCapImage.Color = boost > 0 ? IncrementCapColor : ChanceCapColor;
        PlaceCap(EndCapImage, _currentChanceFill + boost, shown: _currentChanceFill + boost > 0);
    }

    private void PlaceCap(Image cap, float fraction, bool shown)
    {
        // Fractions run clockwise from the top: with no offset and a radius of 127, 0 lies at (0,
        // 127) and 0.25 at (127, 0).
        var (sin, cos) = MathF.SinCos(Radians(CapAngleOffset + 90 - 360 * fraction));
        cap.Rect.AnchoredPosition = new Vector2(cos, sin) * CapRadius;
        cap.Owner.Active = shown && !_capsForceHidden;
    }
}
