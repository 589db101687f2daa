/*
 * Listens to the wallet, driving, workshop, mini-games and sales while a task is bound, and turns
 * each event into a task type and an amount. Report passes the amount to the runner for each
 * matching objective. SetRunner must come before BindToTask, since a report uses the runner
 * unchecked. TaskBootstrap binds when a task starts and unbinds when it is completed.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>Turns what happens in the game into progress on the bound task.</summary>
public sealed class TaskTracker : Component
{
    /// <summary>
    /// Cars already counted for the bound task; emptied on unbinding, so the next task can count
    /// them again.
    /// </summary>
    private readonly HashSet<object> _uniqueCars = [];
    private TaskFlowRunner _runner = null!;
    private TaskDefinition? _task;
    /// <summary>
    /// Kept so that unbinding leaves the same wallet that was subscribed to.
    /// </summary>
    private PlayerWallet? _wallet;

    public void SetRunner(TaskFlowRunner runner) => _runner = runner;

    public void BindToTask(TaskDefinition task)
    {
        // Without this, binding twice would attach each handler twice and count everything double.
        UnbindAll();
        _task = task;
        _wallet = ServiceLocator.Find<PlayerWallet>();
        _wallet?.OnCashChanged += OnCashChanged;
        DrivingDistanceTracker.OnDistanceDelta += OnDriven;
        CarDetailing.OnStepCompleted += OnWorkshopStep;
        MiniGameManager.OnAnyMiniGameCompleted += OnMiniGame;
        CarSellingFlowController.OnCarSold += OnCarSold;
    }

    public void UnbindAll()
    {
        // Also ends a loop still running in Report, whose condition is false once the task is
        // null.
        _task = null;
        _uniqueCars.Clear();
        // Removing a handler that is not attached does nothing, so unbinding may be repeated or
        // come before any binding.
        _wallet?.OnCashChanged -= OnCashChanged;
        DrivingDistanceTracker.OnDistanceDelta -= OnDriven;
        CarDetailing.OnStepCompleted -= OnWorkshopStep;
        MiniGameManager.OnAnyMiniGameCompleted -= OnMiniGame;
        CarSellingFlowController.OnCarSold -= OnCarSold;
    }

    protected override void OnDestroy() => UnbindAll();

    private void OnDriven(float metres) => Report(TaskType.DriveDistance, metres);

    private void OnCashChanged(int change, CashType type)
    {
        // The sign picks the type and the amount is always positive: -250 reports 250 to
        // SpendCash.
        if (change != 0)
            Report(change > 0 ? TaskType.EarnCash : TaskType.SpendCash, MathF.Abs(change));
    }

    private void OnWorkshopStep(ICarDetailingHandler car, DetailingToolCategory category)
    {
        // Checked after a step of any category, so the last wash of a car can report both
        // RestoreCar and WashCleanCars.
        if (car is { IsWashingComplete: true, IsBodyRepairComplete: true, IsMechanicComplete: true })
            Report(TaskType.RestoreCar, 1, car);
        if (category == DetailingToolCategory.Paint)
            Report(TaskType.RustPaintCars, 1, car);
        if (category == DetailingToolCategory.Wash)
            Report(TaskType.WashCleanCars, 1, car);
    }

    private void OnMiniGame(MiniGameManager car, MiniGameType type)
    {
        if (type == MiniGameType.PlugReplacement)
            Report(TaskType.ReplaceSparkPlugs, 1, car);
        if (type.IsTyreType)
            Report(TaskType.ReplaceTyres, 1, car);
    }

    private void OnCarSold(CarSaleSnapshot car)
    {
        // No car is passed, so each sale counts without the once-only check.
        if (car is { PaintHealth: >= 1, Cleanliness: >= 1, MechenicalHealth: >= 1 })
            Report(TaskType.SellRestoredCar, 1);
    }

    /// <param name="car">Counts only once in a task, whichever objective takes it.</param>
    private void Report(TaskType type, float amount, object? car = null)
    {
        // A report may complete the task, which unbinds it.
        for (int i = 0; i < _task?.Objectives.Count; i++)
        {
            // The type is compared first, so a car is marked as counted only when an objective
            // takes it.
            if (_task.Objectives[i].Type == type && (car is null || _uniqueCars.Add(car)))
                _runner.ReportProgress(i, amount);
        }
    }
}
