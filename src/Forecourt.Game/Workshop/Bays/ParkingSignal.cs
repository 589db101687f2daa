/*
 * Drives how a parking spot looks: its emitters, its floor marker and the blend between the
 * colours of the parking states. On waking, the component sets the emitters to loop, starts them
 * and shows the marker; after that, callers switch each of these and ask for a state's colour. The
 * three run independently, so hiding the marker stops no particles and stopping a blend leaves the
 * emitters playing.
 */
namespace Forecourt.Game.Workshop.Bays;

public enum ParkingParticleState
{
    /// <summary>No car.</summary>
    Normal,

    /// <summary>A car is docked.</summary>
    Right,

    /// <summary>A car stands in the spot but does not dock.</summary>
    Wrong,
}

public readonly record struct ParkingParticleColor(ParkingParticleState State, Color Color, Gradient Gradient);

/// <summary>How a bay's spot looks: a marker on the floor while it is free, and particles that judge the parking.</summary>
public sealed class ParkingSignal : Component
{
    private const float MarkerSeconds = 0.2f;

    private Routine? _colorChange;
    /// <summary>
    /// The marker's own scale, taken on the first change before a tween can shrink it; taken later,
    /// it could be zero or a size in between.
    /// </summary>
    private Vector3? _markerScale;
    private bool _markerShown;

    public required IReadOnlyList<ParticleEmitter> ParticleSystems { get; init; }
    public required ParticleEmitter DustParticleSystem { get; init; }
    public required IReadOnlyList<ParkingParticleColor> ParticleColors { get; init; }
    /// <summary>The floor marker that says where to park; a sale lot has its paint instead.</summary>
    public SceneObject? ParkingUI { get; init; }
    public float ParticleColorChangeDuration { get; init; } = 0.5f;

    public void SetParticle(bool status)
    {
        foreach (ParticleEmitter emitter in ParticleSystems)
        {
            if (!status)
                emitter.Stop(clear: true);
            else if (!emitter.IsPlaying)
                emitter.Play();
        }
    }

    public void ShowUI(bool status)
    {
        if (ParkingUI is null || status == _markerShown)
            return;

        _markerShown = status;
        _markerScale ??= ParkingUI.LocalScale;
        Tween.StopAll(ParkingUI);
        Tween.Scale(ParkingUI, status ? _markerScale.Value : Vector3.Zero, MarkerSeconds);
    }

    public void ChangeColor(ParkingParticleState state)
    {
        // The first row for the state wins, and a state without a row leaves the colours as they
        // are.
        foreach (ParkingParticleColor row in ParticleColors)
        {
            if (row.State != state)
                continue;

            Restart(ref _colorChange, BlendTo(row));
            return;
        }
    }

    public void StopColorChange() => _colorChange?.Stop();

    protected override void OnWake()
    {
        foreach (ParticleEmitter emitter in ParticleSystems)
            (emitter.Loops, emitter.Prewarms) = (true, true);
        SetParticle(true);
        ShowUI(true);
    }

    private IEnumerator<Wait> BlendTo(ParkingParticleColor row)
    {
        // Blending starts from the present colours, so a change made halfway through another goes
        // on without a jump.
        Color[] from = [.. ParticleSystems.Select(emitter => emitter.StartColor)];
        Color dustFrom = DustParticleSystem.StartColor;
        yield return Wait.Over(ParticleColorChangeDuration, t =>
        {
            for (int i = 0; i < from.Length; i++)
                ParticleSystems[i].StartColor = Lerp(from[i], row.Color, t);
            DustParticleSystem.StartColor = Lerp(dustFrom, row.Color with { A = 1 }, t);
        });

        // Reached only once the blend has run its full time; one stopped early keeps the old
        // gradient.
        foreach (ParticleEmitter emitter in ParticleSystems)
            emitter.ColorOverLife = row.Gradient;
    }
}
