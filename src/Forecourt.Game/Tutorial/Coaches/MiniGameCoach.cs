using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Listeners;

namespace Forecourt.Game.Tutorial.Coaches;

/// <summary>Talks the player through one mini-game, once: counts the parts of each phase, and puts a hand on the first.</summary>
public abstract class MiniGameCoach(string handAnchorId, string gameAnchorId) : TutorialListener
{
    /// <summary>As a share of the parts done, it hides the popup's counter.</summary>
    protected const float NoProgress = -1;

    private static readonly Vector2 OffScreen = new(-9999, -9999);

    private bool _done;
    private int _partsDone;
    private int _partCount = 1;

    /// <summary>Published with whether any game's starting point is aimed at.</summary>
    public GameEventId? HoverEvent { get; init; }

    public GameEventId? ProgressEvent { get; init; }

    /// <summary>Published with whether the hand on the first part shows.</summary>
    public GameEventId? HandEvent { get; init; }

    public GameEventId? GameStartedEvent { get; init; }

    /// <summary>Follows that part on the screen, for the hand to stand on.</summary>
    public UiRect? ProxyHandAnchor { get; init; }

    protected bool IsCoaching { get; private set; }
    protected SceneObject? TrackedPart { get; set; }

    /// <summary>What a car in the bay says until the game is started.</summary>
    protected abstract string ApproachHint { get; }

    protected static void Say(string text)
    {
        FTUEBootstrap.MechBayHoverHint = text;
        TutorialToast.Show(text);
    }

    protected static void Park(UiRect? proxy) => proxy?.AnchoredPosition = OffScreen;

    protected static void Follow(UiRect? proxy, SceneObject? part)
    {
        if (proxy?.Parent is not UiRect canvas || !part.Exists()
            || ServiceLocator.Find<ICameraManager>()?.MainCam is not { } camera)
        {
            return;
        }

        Vector3 onScreen = camera.WorldToScreen(part.Position);
        proxy.AnchoredPosition = onScreen.Z < 0 ? OffScreen : canvas.ScreenToLocal(onScreen.AsVector2());
    }

    protected abstract bool Coaches(MiniGameType type);

    protected SceneObject? FindGame() => Scene.FindAll<MiniGameInteraction>()
        .Find(entry => entry.Owner.Find<IMiniGameHandler>() is { } game && Coaches(game.MiniGameType))?.Owner;

    protected override void Listen()
    {
        MiniGameInteraction.OnEngineHovered += OnHovered;
        if (ProxyHandAnchor is not null)
            UIAnchorRegistry.Register(handAnchorId, ProxyHandAnchor);
    }

    protected override void StopListening()
    {
        MiniGameInteraction.OnEngineHovered -= OnHovered;
        UIAnchorRegistry.Unregister(handAnchorId);
        WorldAnchorRegistry.Unregister(gameAnchorId);
    }

    protected override void OnStepEntered()
    {
        if (_done)
            return;

        (IsCoaching, TrackedPart, FTUEBootstrap.MechBayHoverHint) = (true, null, ApproachHint);
        Park(ProxyHandAnchor);
        if (FindGame() is { } game)
            WorldAnchorRegistry.Register(gameAnchorId, game);
    }

    protected override void OnUpdate()
    {
        if (IsCoaching)
            Follow(ProxyHandAnchor, TrackedPart);
    }

    protected void BeginPhase(SceneObject firstPart, int count, string instruction)
    {
        (TrackedPart, _partsDone, _partCount) = (firstPart, 0, Math.Max(count, 1));
        ProgressEvent.Publish(0f);
        HandEvent.Publish(true);
        Say(instruction);
    }

    protected void HideHand() => Tell(HandEvent, false);

    protected void CountPart()
    {
        _partsDone = Math.Min(_partsDone + 1, _partCount);
        Tell(ProgressEvent, (float)_partsDone / _partCount);
        HideHand();
    }

    /// <summary>Publishes only while the coaching runs.</summary>
    protected void Tell(GameEventId? eventId, object? payload = null)
    {
        if (IsCoaching)
            eventId.Publish(payload);
    }

    /// <summary>For good: later games are played without a coach.</summary>
    protected void Finish()
    {
        HideHand();
        (IsCoaching, _done, TrackedPart, FTUEBootstrap.MechBayHoverHint) = (false, true, null, null);
    }

    private void OnHovered(bool isHovering) => Tell(HoverEvent, isHovering);
}
