/*
 * Swaps the default dot for a sight while a foam or wash gun is held, and animates that sight from
 * whether the gun's particles are playing. OnUpdate polls the held item, moves size and angle
 * towards their goals, and hands them to Show. Both keep moving while the sight is hidden, so it
 * settles back to its idle look after the gun is put away.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Aim;

/// <summary>The sight of the foam and wash guns. It tightens while they spray, and spins once at each press.</summary>
public sealed class DetailingPointerController : Component
{
    private IPlayerHoldController _holdController = null!;
    private float _currentSize, _currentRotation, _spinTarget;
    private bool _wasFiring;

    public required SceneObject DefaultDot { get; init; }
    public required Image PointerImage { get; init; }
    public float IdleSize { get; init; } = 64;
    public float ActiveSize { get; init; } = 28;
    public float LerpSpeed { get; init; } = 10;
    public float SpinSpeed { get; init; } = 10;
    public float RotationReturnSpeed { get; init; } = 8;

    protected override void OnStart()
    {
        _holdController = ServiceLocator.Get<IPlayerHoldController>();
        _currentSize = IdleSize;
        Show(false);
    }

    protected override void OnUpdate()
    {
        var tool = _holdController.CurrentHoldable as DetailingToolHandler;
        // A null tool or datum matches neither category, so shown also proves that tool is not
        // null on the next line.
        bool shown = tool?.DetailingToolDatum?.Category is DetailingToolCategory.Foam or DetailingToolCategory.Wash;
        bool firing = shown && tool!.DetailingParticle.IsPlaying;
        // Only the frame in which spraying starts sets a target. It is counted from the present
        // angle, so a sight resting at 360 spins on to 720.
        if (firing && !_wasFiring)
            _spinTarget = _currentRotation + 360;

        _wasFiring = firing;
        _currentSize = Lerp(_currentSize, firing ? ActiveSize : IdleSize, Time.Delta * LerpSpeed);
        // On release the angle goes back to upright by the difference, without finishing the spin.
        // The clamp stops a long frame from overshooting: 0.2 seconds at speed 8 would be 1.6
        // times the way.
        _currentRotation = firing
            ? Lerp(_currentRotation, _spinTarget, Time.Delta * SpinSpeed)
            : _currentRotation + AngleDifference(_currentRotation, 0) * Clamp01(Time.Delta * RotationReturnSpeed);
        Show(shown);
    }

    private void Show(bool pointer)
    {
        PointerImage.Rect.SizeDelta = new(_currentSize);
        PointerImage.Rect.LocalEuler = new(0, 0, _currentRotation);
        (PointerImage.Enabled, DefaultDot.Active) = (pointer, !pointer);
    }
}
