/*
 * Runs the work on one wheel as a chain of tweens and a count of bolts. Space calls LiftCar, which
 * slides the jack in, tilts the car and then outlines the bolts. Each TyreBolt finds this handler
 * through the ServiceLocator and reports its removal to NotifyBoltCompleted, and a full count
 * sends the tyre off. After BeginReverse, a full count calls DownCar instead.
 */
using Forecourt.Game.Core.Services;

namespace Forecourt.Spare.MiniGames.TyreBolts;

/// <summary>Jacks up one corner at the Space key, and drops its tyre once every bolt is out. It repairs nothing.</summary>
public sealed class PellixTyreReplacementHandler : Component
{
    private const float PumpedRoll = 25, ReleasedRoll = 37;

    /// <summary>
    /// Read in OnStart, before any slide, so that DownCar can send the jack back to where it began.
    /// </summary>
    private Vector3 _jackInitPos;
    /// <summary>
    /// Shared by both flows, so it is set to zero whenever one begins or ends.
    /// </summary>
    private int _completedBolts;
    private bool _isReverseFlow;

    public required TyreReplacementAnimation CurrentTyre { get; init; }

    /// <summary>Each with an outline.</summary>
    public required IReadOnlyList<TyreBolt> Bolts { get; init; }

    /// <summary>The body, which tilts.</summary>
    public required SceneObject Car { get; init; }

    public required SceneObject CarJack { get; init; }

    /// <summary>It hinges about its own Z axis.</summary>
    public required SceneObject CarJackHandle { get; init; }

    /// <summary>A sibling of the jack, under the sill.</summary>
    public required SceneObject JackMovPos { get; init; }

    public Vector3 CarRotationValue { get; init; }

    /// <summary>In seconds, like the next two.</summary>
    public float CarRotationSeed { get; init; }

    public float JackMoveSeed { get; init; }
    public float SuspensionMoveDownSpeed { get; init; }
    public Ease MoveEaseType { get; init; }
    public Image? HoldFillImage { get; init; }
    public bool HideWhenIdle { get; init; } = true;

    /// <summary>
    /// Set as the tumble begins and never cleared, so the bolt count sets off RemoveTyre only once.
    /// </summary>
    public bool IsTyreRemoved { get; private set; }

    public void LiftCar()
    {
        (_isReverseFlow, _completedBolts) = (false, 0);
        // The tilt waits for the jack to arrive, and the outlines wait for the tilt.
        SlideJack(JackMovPos.LocalPosition).OnComplete(() =>
        {
            CurrentTyre.PlaySuspensionCompression(SuspensionMoveDownSpeed);
            Tilt(PumpedRoll, CarRotationValue).OnComplete(LightBolts);
        });
    }

    public void DownCar()
    {
        CurrentTyre.PlaySuspensionRebound(SuspensionMoveDownSpeed);
        // The jack slides out only once the car is level again.
        Tilt(ReleasedRoll, Vector3.Zero).OnComplete(() =>
        {
            SlideJack(_jackInitPos);
            LightBolts();
        });
    }

    public void RemoveTyre() => CurrentTyre.Play();

    /// <summary>
    /// Lets the loose bolts be pressed again, which puts them back. Only removals count towards lowering the car.
    /// </summary>
    public void BeginReverse()
    {
        (_isReverseFlow, _completedBolts) = (true, 0);
        LightBolts();
        foreach (TyreBolt bolt in Bolts)
            bolt.CanTap = true;
    }

    public void NotifyBoltCompleted(TyreBolt bolt)
    {
        // An unfinished bolt returns before the count goes up. With five bolts, the first four
        // reports stop here and the fifth goes on.
        if (!bolt.BoltAnimationCompleted || ++_completedBolts < Bolts.Count)
            return;

        if (_isReverseFlow)
        {
            (_isReverseFlow, _completedBolts) = (false, 0);
            DownCar();
        }
        else if (!IsTyreRemoved)
        {
            (IsTyreRemoved, _completedBolts) = (true, 0);
            RemoveTyre();
        }
    }

    public void SetBoltOutline(SceneObject bolt, bool enable)
    {
        if (Bolts.Any(known => known.Owner == bolt))
            bolt.OrNull()?.Get<Outline>().Enabled = enable;
    }

    /// <summary>
    /// With HideWhenIdle off, the image stays active whatever is asked for.
    /// </summary>
    public void ShowHoldFill(bool show) => HoldFillImage?.Owner.Active = show || !HideWhenIdle;

    public void SetHoldFill(float normalized01) => HoldFillImage?.Fill = Clamp01(normalized01);

    protected override void OnWake()
    {
        // Registered on waking because the bolts look the handler up in their OnStart.
        ServiceLocator.Register(this);
        ShowHoldFill(false);
        SetHoldFill(0);
    }

    protected override void OnStart() => _jackInitPos = CarJack.LocalPosition;

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Space))
            LiftCar();
    }

    protected override void OnDisable() => ServiceLocator.Unregister<PellixTyreReplacementHandler>();

    private Tween SlideJack(Vector3 to) => Tween.LocalPosition(CarJack, to, JackMoveSeed).Eased(MoveEaseType);

    private Tween Tilt(float handleRoll, Vector3 carEuler)
    {
        Tween.LocalRotation(CarJackHandle, new Vector3(0, 0, handleRoll), CarRotationSeed);
        // The handle turns for the same number of seconds, so the car's tween alone can stand for
        // the end of both.
        return Tween.LocalRotation(Car, carEuler, CarRotationSeed);
    }

    private void LightBolts()
    {
        foreach (TyreBolt bolt in Bolts)
            SetBoltOutline(bolt.Owner, true);
    }
}
