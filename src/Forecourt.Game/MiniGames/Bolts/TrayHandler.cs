namespace Forecourt.Game.MiniGames.Bolts;

/// <summary>Catches one wheel's bolts, carries them out of the way, and brings them back for the new tyre.</summary>
public sealed class TrayHandler : Component
{
    private SceneObject?[] _boltOriginalParents = [];
    private Tween? _catchDelayTween;
    private bool _isOurStep;

    public required SceneObject InPoint { get; init; }
    public required SceneObject OutPoint { get; init; }

    /// <summary>In the same order as the steps have them.</summary>
    public required IReadOnlyList<TyreBoltHandler> BoltHandlers { get; init; }

    public float SlideInDuration { get; init; } = 0.45f;
    public Ease SlideInEase { get; init; } = Ease.OutElastic;
    public float SlideOutDuration { get; init; } = 0.3f;
    public Ease SlideOutEase { get; init; } = Ease.InCubic;
    public float CatchDelay { get; init; } = 0.5f;

    /// <summary>
    /// Where the caught bolts are set down, in the tray's own space, one for each bolt in order; with none they stay as
    /// they fell. Round a hub the bolts stand only a little apart, and they fell into the tray one on another: a player
    /// putting them back saw fewer bolts than there were, and tapped the pile over and over.
    /// </summary>
    public IReadOnlyList<Vector3> BoltSpots { get; init; } = [];

    public float SpreadDuration { get; init; } = 0.25f;

    protected override void OnWake() => _boltOriginalParents = [.. BoltHandlers.Select(static bolt => bolt.Owner.Parent)];

    protected override void OnEnable()
    {
        TyreBoltRemovoalStep.OnBoltRemovalStarted += HandleBoltRemovalStarted;
        TyreBoltRemovoalStep.OnAllBoltsRemoved += HandleAllBoltsRemoved;
        TyreBoltPlacementStep.OnBoltPlacementStarted += HandleBoltPlacementStarted;
        TyreBoltPlacementStep.OnAllBoltsPlaced += HandleAllBoltsPlaced;
    }

    protected override void OnStart() => Owner.Position = OutPoint.Position;

    protected override void OnDisable()
    {
        TyreBoltRemovoalStep.OnBoltRemovalStarted -= HandleBoltRemovalStarted;
        TyreBoltRemovoalStep.OnAllBoltsRemoved -= HandleAllBoltsRemoved;
        TyreBoltPlacementStep.OnBoltPlacementStarted -= HandleBoltPlacementStarted;
        TyreBoltPlacementStep.OnAllBoltsPlaced -= HandleAllBoltsPlaced;
    }

    private void HandleBoltRemovalStarted(SceneObject firstBolt, int count) => SlideInFor(firstBolt);

    private void HandleBoltPlacementStarted(SceneObject firstBolt, int count) => SlideInFor(firstBolt)?.OnComplete(ReleaseBolts);

    private void HandleAllBoltsRemoved()
    {
        if (_isOurStep)
            _catchDelayTween = Tween.Delay(this, CatchDelay, CatchAndSlideOut);
    }

    private void HandleAllBoltsPlaced()
    {
        if (_isOurStep)
            SlideOut();
    }

    private Tween? SlideInFor(SceneObject firstBolt)
    {
        _isOurStep = BoltHandlers[0].Owner == firstBolt;
        if (!_isOurStep)
            return null;

        _catchDelayTween?.Stop();
        return SlideTo(InPoint, SlideInDuration, SlideInEase);
    }

    private void CatchAndSlideOut()
    {
        for (int i = 0; i < BoltHandlers.Count; i++)
        {
            SceneObject bolt = BoltHandlers[i].Owner;
            bolt.SetParent(Owner);
            if (i >= BoltSpots.Count)
                continue;

            // Lying along the tray's width, each turned about its own length a little differently.
            Tween.StopAll(bolt);
            Tween.LocalPosition(bolt, BoltSpots[i], SpreadDuration).Eased(Ease.OutCubic);
            Tween.LocalRotation(bolt, new Vector3(0, 0, i * 47), SpreadDuration).Eased(Ease.OutCubic);
        }

        SlideOut();
    }

    private void ReleaseBolts()
    {
        for (int i = 0; i < BoltHandlers.Count; i++)
            BoltHandlers[i].Owner.SetParent(_boltOriginalParents[i]);
    }

    private void SlideOut() => SlideTo(OutPoint, SlideOutDuration, SlideOutEase);

    private Tween SlideTo(SceneObject point, float seconds, Ease ease)
    {
        Tween.StopAll(Owner);
        return Tween.Position(Owner, point.Position, seconds).Eased(ease);
    }
}
