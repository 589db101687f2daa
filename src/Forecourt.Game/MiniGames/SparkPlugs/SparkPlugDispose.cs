using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.SparkPlugs;

/// <summary>The old plugs jump away side by side, and then the new ones jump in to hang over the empty sockets.</summary>
public sealed class SparkPlugDispose : MiniGameSteps
{
    /// <summary>Both lists are in socket order, and all plugs share one parent.</summary>
    public required IReadOnlyList<SparkPlugHandler> OldSparkPlugs { get; init; }

    public required IReadOnlyList<SparkPlugHandlerReverse> NewSparkPlugs { get; init; }
    public required SceneObject DisposePoint { get; init; }

    /// <summary>Without one, the new plugs jump from where they were built.</summary>
    public SceneObject? NewPlugsSpawnPoint { get; init; }

    public float JumpDuration { get; init; } = 0.45f;
    public float JumpHeight { get; init; } = 0.25f;
    public float OldRotateDuration { get; init; } = 0.25f;
    public float DisposeSpread { get; init; } = 0.06f;

    public override void StartStep()
    {
        // Read now rather than at the start: the car may have settled in its bay since.
        Vector3[] hanging = [.. OldSparkPlugs.Select(static plug => plug.PlugFinalMovement.Position)];
        JumpOldPlugsOut().OnComplete(() => JumpNewPlugsIn(hanging).OnComplete(EndStep));
    }

    private TweenSequence JumpOldPlugsOut()
    {
        TweenSequence jumps = Tween.Sequence(this);
        foreach (var (i, handler) in OldSparkPlugs.Index())
        {
            SceneObject plug = handler.Owner;
            Vector3 aside = DisposePoint.Right * (i - (OldSparkPlugs.Count - 1) / 2f) * DisposeSpread;
            jumps.With(Jump(plug, DisposePoint.Position + aside).OnComplete(() => plug.Active = false));

            Quaternion topFirst = Quaternion.Between(plug.Up, DisposePoint.Position - plug.Position) * plug.Rotation;
            Tween.Rotation(plug, topFirst, OldRotateDuration).Eased(Ease.OutCubic);
        }

        return jumps;
    }

    private TweenSequence JumpNewPlugsIn(Vector3[] hanging)
    {
        TweenSequence jumps = Tween.Sequence(this);
        foreach (var (plug, old, place) in NewSparkPlugs.Zip(OldSparkPlugs, hanging))
        {
            plug.Owner.Active = true;
            plug.SetSocketTarget(old.SocketLocalPosition);
            plug.Owner.Position = (NewPlugsSpawnPoint ?? plug.Owner).Position;
            jumps.With(Jump(plug.Owner, place));
        }

        return jumps;
    }

    private Tween Jump(SceneObject plug, Vector3 end)
    {
        Tween.StopAll(plug);
        Vector3 start = plug.Position;
        return Tween.Value(plug, 0, 1, JumpDuration, t =>
            plug.Position = Lerp(start, end, Smooth(0, 1, t)) + Vector3.Up * MathF.Sin(MathF.PI * t) * JumpHeight);
    }
}
