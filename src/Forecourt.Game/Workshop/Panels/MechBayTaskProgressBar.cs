/*
 * Listens to the static events of the mechanic's games, so it needs no link to a car. A removal
 * step, a placement step or a tyre game starts a count through Begin, which sets the icon and
 * total and shows the bar; single plugs and tyres then move the count, and the end of such a game
 * hides it. The subscriptions last only while the component is enabled.
 */
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.SparkPlugs;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Game.Workshop.Panels;

/// <summary>Counts the plugs or tyres of the mechanic's game that is being played, on whichever car.</summary>
public sealed class MechBayTaskProgressBar : Component
{
    private int _current;
    private int _total;

    public required SceneObject BarRoot { get; init; }
    public required Image TaskIcon { get; init; }
    public required Label CountText { get; init; }
    public required Sprite RemovalIcon { get; init; }
    public required Sprite PlacementIcon { get; init; }
    public required Sprite TyreIcon { get; init; }

    /// <summary>
    /// Leaves the counts as they are: plugs counted while it is hidden change the text but do not
    /// show the bar again.
    /// </summary>
    public void ForceHide() => BarRoot.Active = false;

    protected override void OnWake() => ForceHide();

    protected override void OnEnable()
    {
        SparkPlugRemovalStep.OnRemovalStepStarted += BeginRemoval;
        SparkPlugRemovalStep.OnOnePlugRemoved += CountOne;
        SparkPlugPlacementStep.OnPlacementStepStarted += BeginPlacement;
        SparkPlugPlacementStep.OnOnePlugPlaced += CountOne;
        TyrePlacementStep.OnNewTyrePlaced += PlaceTyre;
        MiniGameManager.OnAnyMiniGameStarted += BeginTyre;
        MiniGameManager.OnAnyMiniGameCompleted += End;
    }

    protected override void OnDisable()
    {
        SparkPlugRemovalStep.OnRemovalStepStarted -= BeginRemoval;
        SparkPlugRemovalStep.OnOnePlugRemoved -= CountOne;
        SparkPlugPlacementStep.OnPlacementStepStarted -= BeginPlacement;
        SparkPlugPlacementStep.OnOnePlugPlaced -= CountOne;
        TyrePlacementStep.OnNewTyrePlaced -= PlaceTyre;
        MiniGameManager.OnAnyMiniGameStarted -= BeginTyre;
        MiniGameManager.OnAnyMiniGameCompleted -= End;
    }

    private void BeginRemoval(SceneObject firstPlug, int count) => Begin(RemovalIcon, count);

    private void BeginPlacement(SceneObject firstPlug, int count) => Begin(PlacementIcon, count);

    private void BeginTyre(MiniGameManager manager, MiniGameType type)
    {
        // Plug games pass by here and start their count from their own steps, which say how many
        // plugs there are.
        if (type.IsTyreType)
            Begin(TyreIcon, 1);
    }

    private void End(MiniGameManager manager, MiniGameType type)
    {
        if (type == MiniGameType.PlugReplacement || type.IsTyreType)
            ForceHide();
    }

    private void Begin(Sprite icon, int total)
    {
        (TaskIcon.Sprite, _total) = (icon, total);
        // Written before the bar is shown, so it opens at 0/4 for four plugs and not at the last
        // count.
        Count(0);
        BarRoot.Active = true;
    }

    /// <summary>
    /// Held at the total, so a further plug after 4/4 changes nothing.
    /// </summary>
    private void CountOne() => Count(Math.Min(_current + 1, _total));

    // A tyre game has one tyre to place, whatever the bar counted before.
    private void PlaceTyre() => Count(1);

    private void Count(int done)
    {
        _current = done;
        CountText.Text = $"{_current}/{_total}";
    }
}
