/*
 * Animates two separate things: the tyre, through Play and ResetTyreToInitial, and the suspension
 * rig, through MoveRig. Both keep rest poses that are captured once, and the rig's targets are
 * worked out from those, so repeated runs do not drift. A new motion first stops the one before
 * it, which _seq holds for the tyre and _rigTweens for the rig.
 */
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Spare.MiniGames.TyreBolts;

/// <summary>Tumbles a tyre off its hub, and works the suspension behind it.</summary>
public sealed class TyreReplacementAnimation : Component
{
    /// <summary>In local space a reset puts the tyre here, wherever it began.</summary>
    public static readonly Vector3 RestPosition = new(0, -0.071f, 0);

    private const float LeastSeconds = 0.01f;

    /// <summary>
    /// Also holds the delay before a rebound, so any new rig motion cancels a rebound still to
    /// come.
    /// </summary>
    private readonly List<Tween> _rigTweens = [];
    private List<(SceneObject Part, Vector3 Position)>? _suspensionRest;
    private List<(SceneObject Part, Vector3 Scale)>? _shockRest;
    private (Vector3 Position, Quaternion Rotation, Quaternion LocalRotation)? _tyreRest;
    private Tween? _seq;

    public SceneObject TyreRoot { get => field ?? Owner; init; }
    public TyreTumble Tumble { get; init; } = new();

    /// <summary>Played at the landing, if the tumble is in local space.</summary>
    public ParticleEmitter? Smoke { get; init; }

    public IReadOnlyList<SceneObject> Suspensions { get; init; } = [];
    public IReadOnlyList<SceneObject> ShocksList { get; init; } = [];
    public float SuspensionDropY { get; init; } = 0.03f;
    public float ShocksCompressY { get; init; } = 0.88f;
    public Ease SuspensionCompressEase { get; init; } = Ease.OutCubic;
    public Ease SuspensionReboundEase { get; init; } = Ease.OutBack;

    public void Play()
    {
        CacheTyreInitialIfNeeded();
        _seq?.Stop();
        _seq = Tumble.Play(TyreRoot, onLanding: Tumble.UseLocalSpace ? () => Smoke?.Play() : null);
    }

    public void ResetTyreToInitial(bool stopSmoke, bool clearSmoke)
    {
        CacheTyreInitialIfNeeded();
        // Stopped before the pose is set, or a running tumble would go on moving the tyre away
        // from it.
        _seq?.Stop();
        var (position, rotation, localRotation) = _tyreRest!.Value;
        // Local space takes only the rotation from the cache, while world space takes position and
        // rotation.
        if (Tumble.UseLocalSpace)
            (TyreRoot.LocalPosition, TyreRoot.LocalRotation) = (RestPosition, localRotation);
        else
            TyreRoot.SetPose(position, rotation);

        if (stopSmoke)
            Smoke?.Stop(clearSmoke);
    }

    public void CacheTyreInitialIfNeeded() => _tyreRest ??= (TyreRoot.Position, TyreRoot.Rotation, TyreRoot.LocalRotation);

    public void CacheSuspensionDefaultsIfNeeded()
    {
        // Only the first call captures, so the rig must be at rest by then. MoveRig makes that
        // call before its first tween.
        _suspensionRest ??= [.. Suspensions.Select(static part => (part, part.LocalPosition))];
        _shockRest ??= [.. ShocksList.Select(static part => (part, part.LocalScale))];
    }

    /// <summary>
    /// The sign of the drop does not matter: -0.03 lowers the parts as 0.03 does. The clamp keeps a
    /// shock from being flattened to nothing, turned over or stretched.
    /// </summary>
    public void PlaySuspensionCompression(float duration) =>
        MoveRig(MathF.Abs(SuspensionDropY), Clamp(ShocksCompressY, 0.01f, 1), duration, SuspensionCompressEase);

    public void PlaySuspensionRebound(float duration) => MoveRig(drop: 0, shockHeight: 1, duration, SuspensionReboundEase);

    public void PlaySuspensionCompressAndRebound(float compressDuration, float reboundDuration)
    {
        PlaySuspensionCompression(compressDuration);
        // Added after the compression has started, because MoveRig clears the list and would drop
        // the delay.
        _rigTweens.Add(Tween.Delay(this, Positive(compressDuration), () => PlaySuspensionRebound(reboundDuration)));
    }

    public void ResetSuspensionRigImmediate()
    {
        // Starts the shortest rebound and completes it on the spot, so the reset shares the
        // targets of a normal rebound.
        PlaySuspensionRebound(LeastSeconds);
        _rigTweens.ForEach(static tween => tween.Complete());
    }

    protected override void OnWake() => CacheTyreInitialIfNeeded();

    /// <summary>
    /// Zero and negative durations become 0.01 seconds.
    /// </summary>
    private static float Positive(float seconds) => seconds > 0 ? seconds : LeastSeconds;

    private void MoveRig(float drop, float shockHeight, float duration, Ease ease)
    {
        CacheSuspensionDefaultsIfNeeded();
        _rigTweens.ForEach(static tween => tween.Stop());
        _rigTweens.Clear();
        // A part resting at a height of 0.5 goes to 0.47 for a drop of 0.03, and back to 0.5 for a
        // drop of 0.
        foreach (var (part, position) in _suspensionRest!)
            _rigTweens.Add(Tween.LocalPosition(part, position + Vector3.Down * drop, Positive(duration)).Eased(ease));
        // Only the height changes: a scale of (1, 1, 1) becomes (1, 0.88, 1) at the default
        // compression.
        foreach (var (part, scale) in _shockRest!)
            _rigTweens.Add(Tween.Scale(part, scale * new Vector3(1, shockHeight, 1), Positive(duration)).Eased(ease));
    }
}
