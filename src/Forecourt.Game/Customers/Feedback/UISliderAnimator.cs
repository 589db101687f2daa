/*
 * Gives a slider's handle and fill feedback, in unscaled time. Pressing enlarges the handle and
 * marks a drag, and releasing undoes both. Between them, OnValueChanged punches the handle each
 * time the value has moved far enough from the last tick. The listener is attached in OnEnable and
 * removed in OnDisable, while OnWake settles which handle and fill image are used.
 */
namespace Forecourt.Game.Customers.Feedback;

/// <summary>Makes a slider's handle grow while held and tick as it is dragged, and tints the fill by the value.</summary>
public sealed class UISliderAnimator : Component, IPressListener
{
    private Slider _slider = null!;
    private Vector3 _handleOriginalScale;
    private float _lastTickValue;
    private bool _isDragging;
    private Routine? _scaling, _ticking;

    /// <summary>The slider's own unless authored, as is the fill image.</summary>
    public UiRect? HandleRect { get; set; }

    public float HandlePressScale { get; init; } = 1.2f;
    public float HandleNormalScale { get; init; } = 1;
    public float HandleAnimDuration { get; init; } = 0.1f;
    public bool EnableTickFeedback { get; init; } = true;

    /// <summary>As a share of the slider's length.</summary>
    public float TickInterval { get; init; } = 0.05f;

    public float TickPunchScale { get; init; } = 1.05f;
    public float TickPunchDuration { get; init; } = 0.08f;
    public Image? FillImage { get; set; }
    public bool AnimateFillColor { get; init; } = true;
    public Color LowValueColor { get; init; } = new(0.9f, 0.3f, 0.3f);
    public Color HighValueColor { get; init; } = new(0.3f, 0.9f, 0.3f);

    /// <summary>
    /// Ticks are measured from where the slider stands at the press, not from an earlier drag.
    /// </summary>
    public void OnPress(PointerEvent pointer)
    {
        (_isDragging, _lastTickValue) = (true, _slider.Share);
        ScaleHandle(HandlePressScale);
    }

    public void OnRelease(PointerEvent pointer)
    {
        _isDragging = false;
        ScaleHandle(HandleNormalScale);
    }

    protected override void OnWake()
    {
        _slider = Owner.Get<Slider>();
        HandleRect ??= _slider.Handle;
        FillImage ??= _slider.FillImage;
        // The size that ScaleHandle multiplies. Without a handle it is a mere placeholder, since
        // nothing gets scaled.
        _handleOriginalScale = HandleRect?.LocalScale ?? Vector3.One;
    }

    protected override void OnEnable()
    {
        _slider.OnChanged.AddListener(OnValueChanged);
        // The value may have changed while nobody was listening, so the reference and the tint are
        // brought up to date.
        _lastTickValue = _slider.Share;
        TintFill();
    }

    protected override void OnDisable() => _slider.OnChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(float value)
    {
        // Changes outside a drag don't tick. From 0.30, a move to 0.34 is silent and one to 0.36
        // ticks and becomes the new reference, so 0.40 is silent and 0.42 ticks. A long jump ticks
        // once.
        if (EnableTickFeedback && _isDragging && MathF.Abs(_slider.Share - _lastTickValue) >= TickInterval)
        {
            _lastTickValue = _slider.Share;
            if (HandleRect is { } knob)
                Restart(ref _ticking, Flourish.Punch(knob, knob.LocalScale, TickPunchScale, TickPunchDuration, unscaled: true));
        }

        if (AnimateFillColor)
            TintFill();
    }

    /// <summary>
    /// With the default colours, a slider at its middle gives (0.6, 0.6, 0.3).
    /// </summary>
    private void TintFill() => FillImage?.Color = Lerp(LowValueColor, HighValueColor, _slider.Share);

    private void ScaleHandle(float factor)
    {
        if (HandleRect is not { IsActive: true } handle)
            return;
        // Worked out from the recorded scale while the movement starts at the current one, so
        // quick presses neither jump nor add up.
        Vector3 to = _handleOriginalScale * factor;
        Restart(ref _scaling, Flourish.Scale(handle, handle.LocalScale, to, HandleAnimDuration, unscaled: true));
    }
}
