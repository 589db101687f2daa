/*
 * Spawns a ring of notes, each run by its own coroutine that bursts outwards, waits its turn and
 * flies to the counter. The full reward is written to the preferences as owed when a burst begins,
 * and each arrival moves its share from that debt to the wallet. What is still owed when the
 * component next wakes is paid in its start step. The arrival count is shared by the notes of one
 * burst and starts again with each Play.
 */
using Forecourt.Game.Core.Wallet;

namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Notes spring out around its object and fly to the HUD's cash counter, each paying its share as it arrives.</summary>
public sealed class CashBurstToUI : Component
{
    private const string PrefsOwed = "CashBurst_Owed";
    private const float Shortest = 0.01f;

    /// <summary>
    /// The counter's size before any pop, to which each pop returns.
    /// </summary>
    private Vector3 _uiTargetBaseScale;
    private int _rewardPaidCount;
    private int _leftOwing;

    public required Template<SceneObject> CashPrefab { get; init; }

    /// <summary>On an overlay canvas, or on one that stands in the world.</summary>
    public required UiRect UiTarget { get; init; }

    public PlayerWallet? PlayerWallet { get; init; }

    /// <summary>The main camera, if none is given.</summary>
    public Camera? WorldCamera { get; init; }

    public int Count { get; init; } = 20;
    public int TotalReward { get; init; } = 200_000;
    public bool AddRewardOnEachCash { get; init; } = true;
    public bool UseUnscaledTime { get; init; } = true;

    public float SpawnHeightOffset { get; init; } = 0.15f;
    public float ScatterRadius { get; init; } = 0.35f;
    public float ScatterJitter { get; init; } = 0.1f;
    public float ScatterUp { get; init; } = 0.25f;
    public float ScatterTime { get; init; } = 0.15f;
    public Ease BurstEase { get; init; } = Ease.OutBack;
    public float BurstOvershootExtra { get; init; } = 0.05f;
    public float OverlapIntoFlight { get; init; } = 0.07f;

    public float WorldDepthFromCamera { get; init; } = 4.5f;
    public float EmitInterval { get; init; } = 0.03f;
    public float FollowDelay { get; init; } = 0.02f;
    public float FlyTime { get; init; } = 0.75f;
    public Curve FlyEase { get; init; } = new((0, 0), (1, 1)) { Eased = true };
    public float StartScale { get; init; } = 1;
    public float ShrinkStartNormalized { get; init; } = 0.6f;
    public Curve ShrinkEase { get; init; } = new((0, 1), (1, 0)) { Eased = true };
    public float WiggleStrength { get; init; } = 0.06f;
    public float WiggleFrequency { get; init; } = 8;
    public bool AddSpin { get; init; } = true;
    public Vector3 SpinEulerPerSecond { get; init; } = new(0, 540, 0);

    public bool PopTargetOnCashArrive { get; init; } = true;
    public float PopUpScale { get; init; } = 1.12f;
    public float PopUpTime { get; init; } = 0.06f;
    public float PopDownTime { get; init; } = 0.1f;
    public Ease PopEaseUp { get; init; } = Ease.OutBack;
    public Ease PopEaseDown { get; init; } = Ease.OutQuad;

    private bool Pays => PlayerWallet.Exists() && AddRewardOnEachCash;
    private float Now => UseUnscaledTime ? Time.UnscaledNow : Time.Now;
    private float Delta => UseUnscaledTime ? Time.UnscaledDelta : Time.Delta;

    /// <summary>Notes of an earlier burst stay where they are, unpaid.</summary>
    public void Play()
    {
        if ((WorldCamera.OrNull() ?? Camera.Main) is not { } camera || !UiTarget.Exists())
            return;

        // Without notes nothing arrives, so nothing is owed.
        _rewardPaidCount = 0;
        if (Pays && Count > 0)
            Preferences.SetInt(PrefsOwed, TotalReward);
        // Flights of an earlier burst must end here, or their arrivals would be counted among the
        // new burst's.
        StopRoutines();
        Vector3 centre = Owner.Position + Vector3.Up * SpawnHeightOffset;
        for (int i = 0; i < Count; i++)
        {
            SceneObject note = CashPrefab.Spawn(
                centre, Quaternion.CreateFromAxisAngle(Dice.Direction, Dice.Range(0, MathF.Tau)));
            note.LocalScale = new(StartScale);
            // Notes burst together but leave one after another: at 0.03 + 0.02 seconds apart, the
            // last of twenty waits 0.95 seconds.
            Run(Fly(note, camera, centre, centre + Scatter(i), queued: (EmitInterval + FollowDelay) * i));
        }
    }

    protected override void OnWake() =>
        (_uiTargetBaseScale, _leftOwing) = (UiTarget.LocalScale, Preferences.GetInt(PrefsOwed, 0, least: 0));

    // Notes that were still in the air when the game ended.
    protected override void OnStart()
    {
        if (Pays && _leftOwing > 0)
            Credit(_leftOwing);
    }

    private Vector3 Scatter(int index)
    {
        float radius = ScatterRadius + Jitter();
        // Spreads the notes evenly round a circle, 18 degrees apart for twenty, before the jitter
        // blurs the ring.
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / Count);
        return new(cos * radius + Jitter(), Dice.Range(0, ScatterUp), sin * radius + Jitter());

        float Jitter() => Dice.Range(-ScatterJitter, ScatterJitter);
    }

    private IEnumerator<Wait> Fly(SceneObject note, Camera camera, Vector3 centre, Vector3 scattered, float queued)
    {
        Vector3 outwards = scattered - centre;
        // The burst aims slightly past the scatter point. A note that hardly moves has no usable
        // direction, so it gets no overshoot.
        Vector3 overshot = outwards.Length() < Shortest ? scattered : scattered + outwards.Normalized * BurstOvershootExtra;
        float burstTime = MathF.Max(ScatterTime, Shortest), blendEnd = queued + burstTime;
        // The burst path fades into the flight path over the end of the wait. For the eleventh
        // note, queued 0.5 and burst 0.15 give a blend from 0.58 to 0.65.
        float blendStart = blendEnd - Clamp(OverlapIntoFlight, 0, burstTime);
        float began = Now, wiggleSeed = Dice.Range(0f, 1000);

        // The limit on the run ends the loop even if the arrival test below is not met, and the
        // note is still paid for.
        for (float run = 0; run < blendEnd + FlyTime && note.Exists(); run += Delta)
        {
            // Stays at 0 until the note's turn comes, which holds the flight path at the scatter
            // point.
            float age = Now - began, progress = Clamp01((age - queued) / MathF.Max(FlyTime, Shortest));
            float blend = age >= blendEnd ? 1 : Smooth(blendStart, blendEnd, age);
            Vector3 bursting = Vector3.Lerp(centre, overshot, EaseUtility.Evaluate(BurstEase, age / burstTime));
            // The target is worked out anew each frame, so notes keep heading for the counter
            // while the camera moves.
            note.Position = Lerp(
                bursting, FlightPoint(scattered, Target(camera), FlyEase.Evaluate(progress), wiggleSeed), blend);
            note.LocalScale = new(StartScale * Shrink(progress));
            if (AddSpin)
                note.Turn(SpinEulerPerSecond * Delta);
            if (progress >= 1 && blend >= 0.999f)
                break;

            yield return Wait.Frame;
        }

        // A note destroyed in flight pays nothing here, and its share stays in the owed figure.
        if (!note.Exists())
            yield break;

        Pay();
        note.Destroy();
    }

    private Vector3 Target(Camera camera)
    {
        bool inWorld = UiTarget.FindInParents<Canvas>(includeInactive: true) is { InWorld: true };
        // A counter on a world canvas has to be projected to the screen first; on an overlay its
        // position is already in screen terms.
        Ray ray = camera.RayThrough((inWorld ? camera.WorldToScreen(UiTarget.Position) : UiTarget.Position).AsVector2());
        // Dividing by the dot product measures the depth along the camera's view and not along the
        // slanted ray: for a depth of 4.5 and a dot of 0.9 the point lies 5 along the ray.
        return ray.At(WorldDepthFromCamera / Vector3.Dot(ray.Direction, camera.Owner.Forward));
    }

    private Vector3 FlightPoint(Vector3 from, Vector3 to, float share, float wiggleSeed)
    {
        Vector3 across = Vector3.Cross(Vector3.Up, (to - from).Normalized);
        // A flight straight up or down has no sideways direction from the cross product, so the
        // world's right is used.
        Vector3 side = across.Length() < Shortest ? Vector3.Right : across.Normalized;
        // The sway shrinks to nothing as the share nears 1, so the note ends on the target. The
        // seed puts each note at its own phase.
        float wiggle = (1 - share) * MathF.Max(WiggleStrength, 0) * MathF.Sin((Now + wiggleSeed) * WiggleFrequency);
        return Lerp(from, to, share) + side * wiggle;
    }

    /// <summary>
    /// Full size until the shrink begins, then the rest of the flight is stretched over the whole
    /// curve: with a start of 0.6, progress 0.8 reads it at 0.5.
    /// </summary>
    private float Shrink(float progress) =>
        progress < ShrinkStartNormalized ? 1 : Clamp01(ShrinkEase.Evaluate(InverseLerp(ShrinkStartNormalized, 1, progress)));

    private void Credit(int amount)
    {
        // The debt falls by what the wallet receives, so that the next start does not pay it
        // again. Callers check Pays first, as the wallet is used below without a null check.
        Preferences.SetInt(PrefsOwed, Math.Max(Preferences.GetInt(PrefsOwed) - amount, 0));
        PlayerWallet!.Add(amount, CashType.Intro);
    }

    private void Pay()
    {
        if (!Pays)
            return;

        bool isLast = ++_rewardPaidCount == Count;
        // Whole division drops a remainder, which the last arrival makes up: 100 over three notes
        // pays 33, 33 and 34.
        Credit(TotalReward / Count + (isLast ? TotalReward % Count : 0));
        if (!PopTargetOnCashArrive || !UiTarget.Exists())
            return;

        // Arrivals can come faster than a pop lasts, so the old pop is stopped and the size
        // restored before the next one.
        Tween.StopAll(UiTarget);
        UiTarget.LocalScale = _uiTargetBaseScale;
        Tween.Scale(UiTarget, _uiTargetBaseScale * PopUpScale, PopUpTime).Eased(PopEaseUp)
            .OnComplete(() => Tween.Scale(UiTarget, _uiTargetBaseScale, PopDownTime).Eased(PopEaseDown));
    }
}
