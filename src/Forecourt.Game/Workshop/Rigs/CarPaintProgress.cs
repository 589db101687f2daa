/*
 * Drives a rig through its stages by polling its counters. OnUpdate adds up their areas, and once
 * the required percentage is reached CompleteStage fills in the rest and sets the car's new state.
 * After a short delay AddDealy rebases the counters, awards experience and drops the tool. Foam
 * leads on to Wash and Rust to Paint, while the other stages end by destroying the rig.
 * _isResetting holds measuring off from completion until the next stage is ready.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Rigs;

public interface ICarPaintProgress
{
    /// <summary>
    /// From 0 to 100. It falls back to 0 as soon as a stage completes, so a finished stage cannot
    /// be recognised by reading 100 here.
    /// </summary>
    float ProgressPercent { get; }

    /// <summary>Progress is measured only while the right tool is at work.</summary>
    bool EnablePaintProgres { set; }
}

/// <summary>Measures how much of a rig has been sprayed, and moves the car on when that is enough.</summary>
public sealed class CarPaintProgress : Component, ICarPaintProgress
{
    private const float SwitchDelay = 0.3f, WashTearDownDelay = 0.15f;

    private readonly List<TextureDiffCounter> _counters = [];
    private CarPaintAutoComplete _autoComplete = null!;
    private ICarPaintHandler? _paintHandler;
    private CleaningFillBarHandler? _fillBar;
    /// <summary>
    /// Cleared only after Foam and Rust; it stays set after the last stage of a visit, so the rig
    /// cannot complete again while it is being torn down.
    /// </summary>
    private bool _isResetting;

    /// <summary>
    /// Both events are static, so they fire for any rig and keep their subscribers until those
    /// unsubscribe. They are raised after the car's state has changed but before experience is
    /// awarded.
    /// </summary>
    public static event Action? OnFoamComplete;
    public static event Action? OnWashComplete;

    public required float RequiredPercentage { get; set; }

    /// <summary>Divides the progress; less than 1 counts as 1.</summary>
    public float MaskedProgressSlowdown { get; init; } = 1;

    public bool AutoCollectOnAwake { get; init; } = true;
    /// <summary>
    /// While this is off, Progress01 keeps its last value instead of dropping to 0.
    /// </summary>
    public bool EnablePaintProgres { private get; set; }
    /// <summary>
    /// Sets the target, not the progress made.
    /// </summary>
    public float PaintProgress { set => RequiredPercentage = value; }
    public float Progress01 { get; private set; }
    public float ProgressPercent => Progress01 * 100;
    /// <summary>
    /// Progress towards the target: 40 percent done with 80 required gives 0.5. A target of 0 gives
    /// 0, which avoids the division.
    /// </summary>
    public float NormalizedProgress => RequiredPercentage > 0 ? Clamp01(ProgressPercent / RequiredPercentage) : 0;

    private static IPlayerHoldController Hands => ServiceLocator.Get<IPlayerHoldController>();

    public bool HasReachedPercentage(float requiredPercent) => requiredPercent <= ProgressPercent;

    public void CollectCounters()
    {
        _counters.Clear();
        Owner.FindAllInChildren(includeInactive: true, _counters);
    }

    /// <summary>For developers: marks the job as done, with no fill, experience or events.</summary>
    public void TestWashComplete() => CarForTest()?.IsWashingComplete = true;

    /// <inheritdoc cref="TestWashComplete"/>
    public void TestPaintComplete() => CarForTest()?.IsBodyRepairComplete = true;

    protected override void OnWake()
    {
        // With this off, CollectCounters must be called from elsewhere: with no counters the total
        // stays 0 and no stage completes.
        if (AutoCollectOnAwake)
            CollectCounters();
    }

    protected override void OnStart()
    {
        _autoComplete = Owner.Get<CarPaintAutoComplete>();
        _paintHandler = Owner.Get<ICarPaintHandler>();
        _fillBar = ServiceLocator.Find<ICleaningFillBarHandler>() as CleaningFillBarHandler;
    }

    protected override void OnUpdate()
    {
        if (!EnablePaintProgres || _isResetting)
            return;

        // Areas are summed before dividing, so large surfaces weigh more: 1 of 1 and 0 of 9 make
        // 10 percent, not 50.
        double changed = 0, total = 0;
        foreach (TextureDiffCounter counter in _counters)
            (changed, total) = (changed + counter.ChangedArea, total + counter.TotalArea);

        // A slowdown of 2 turns 6 changed of 10 into 0.3, and a fully covered rig into 0.5, so the
        // required percentage must stay within 100 divided by the slowdown.
        Progress01 = total > 0 ? Clamp01((float)(changed / (MathF.Max(1, MaskedProgressSlowdown) * total))) : 0;
        _fillBar?.SetPercent(ProgressPercent, instant: false);
        // The test on total keeps a target of 0 from completing a stage before any counter has
        // measured a surface.
        if (total > 0 && HasReachedPercentage(RequiredPercentage) && _paintHandler?.CarDetailingHandler is { } car)
            CompleteStage(car);
    }

    private static void MoveOn(ICarDetailingHandler car, DetailingToolCategory next)
    {
        car.CarDetailingState = next;
        ServiceLocator.Get<IBayProgressPanelHandler>().RefreshStepHighlight();
    }

    private static void AwardExperience(VehicleVisualController look, DetailingToolCategory stage)
    {
        if (ServiceLocator.Find<PlayerProgression>() is not { } progression)
        {
            Log.Warning("[CarSellingFlow] PlayerProgression.Instance is null — no XP awarded");
            return;
        }

        if (progression.GameProgression.GetData(look.VehicleType, look.VehicleTier) is not { } rewards)
            return;

        progression.AddXP(stage switch
        {
            DetailingToolCategory.Foam => rewards.FoamingXp,
            DetailingToolCategory.Wash => rewards.WashingXp,
            DetailingToolCategory.Rust => rewards.RustRemovalXp,
            _ => rewards.PaintXp,
        });
    }

    private void CompleteStage(ICarDetailingHandler car)
    {
        // Kept because MoveOn changes the car's state below; the delayed step must still reward
        // the stage that was finished, such as Foam when the car already says Wash.
        DetailingToolCategory stage = car.CarDetailingState;
        _isResetting = true;
        // Needs the held tool's brush, so it has to run before AddDealy drops the tool.
        _autoComplete.CompleteCurrentBrushPaint();
        Progress01 = 0;

        // What was left has just been filled in, so the whole car is done.
        _fillBar?.SetPercent(100, instant: true);
        car.GetDetailingParticle(stage)?.Play();
        switch (stage)
        {
            case DetailingToolCategory.Foam:
                (Hands.CurrentHoldable as DetailingToolHandler)?.FoamSpawner?.WrapCarWithFoam();
                MoveOn(car, DetailingToolCategory.Wash);
                OnFoamComplete?.Invoke();
                break;
            case DetailingToolCategory.Wash:
                FoamMeshSpawner.ClearAll();
                (car.IsWashingComplete, car.IsAtWorkShop) = (true, false);
                OnWashComplete?.Invoke();
                break;
            case DetailingToolCategory.Rust:
                MoveOn(car, DetailingToolCategory.Paint);
                break;
            default:
                (car.IsBodyRepairComplete, car.IsAtWorkShop) = (true, false);
                break;
        }

        // CaptureBaseNow copies a counter's last read, so the delay leaves time for the fill to be
        // read. With an older read as the base, the fill itself would count as progress in the
        // next stage.
        After(SwitchDelay, () => AddDealy(car, stage));
    }

    /// <summary>Rewards a finished stage, and gets ready for the next one or leaves.</summary>
    private void AddDealy(ICarDetailingHandler car, DetailingToolCategory finished)
    {
        foreach (TextureDiffCounter counter in _counters)
        {
            // Capturing a base does not recount, so the old area would otherwise stand until the
            // next read and could complete the new stage at once.
            counter.ChangedArea = 0;
            counter.CaptureBaseNow();
        }

        VehicleVisualController look = car.VehicleVisualController;
        AwardExperience(look, finished);
        Hands.Drop(null);

        // The car is still aimed at, and its hint is for the gun that has just gone.
        ServiceLocator.Get<IPlayerInteractionSystem>().RefreshInteraction();
        switch (finished)
        {
            case DetailingToolCategory.Foam:
                // These materials are for the fill that ends Wash: the body comes out clean but
                // still rusty, while glass and tyres are already final.
                _autoComplete.AssignMaterial(PaintPart.Body, look.GetRustyBodyMaterial());
                _autoComplete.AssignMaterial(PaintPart.Windshield, look.GetFinalWindShieldMaterial());
                _autoComplete.AssignMaterial(PaintPart.Tyre, car.TyreVisualController.GetFinalTyreMaterial());
                (_autoComplete.UsePerMeshOverrides, _isResetting) = (true, false);
                break;
            case DetailingToolCategory.Wash:
                JobReport.Cleaning.SendComplete();
                After(WashTearDownDelay, _paintHandler!.DestroyGameplay);
                break;
            case DetailingToolCategory.Rust:
                // The paint stage fills whole surfaces, so the mask must no longer limit the fill.
                _autoComplete.UseMaskedAutoComplete = false;
                _autoComplete.AssignMaterial(PaintPart.Body, look.GetFinalBoydMaterial());
                (_autoComplete.UsePerMeshOverrides, _isResetting) = (true, false);
                break;
            default:
                JobReport.Painting.SendComplete();
                _paintHandler!.DestroyGameplay();
                break;
        }
    }

    private ICarDetailingHandler? CarForTest()
    {
        if (_paintHandler?.CarDetailingHandler is null)
            Log.Warning("[CarPaintProgress] No CarDetailingHandler found.");
        return _paintHandler?.CarDetailingHandler;
    }
}
