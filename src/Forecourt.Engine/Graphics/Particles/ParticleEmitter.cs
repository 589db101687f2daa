using System.Runtime.InteropServices;

namespace Forecourt.Engine.Graphics.Particles;

/// <summary>Throws out short-lived particles and shows them. They move in game time, seen or not.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float PrewarmStep = 0.05f;

    private readonly List<Particle> _particles = [];
    private Random? _random;
    private Vector3 _lastPosition;
    private float _elapsed, _owed;
    private bool _burstIsDue, _hasPlayed;

    public ParticleEmitter() => (Mesh, CastsShadow) = (new Mesh { Name = "Particles" }, false);

    /// <summary>Particles a second, while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once, at the beginning of each <see cref="Duration"/>.</summary>
    public int Burst { get; set; }

    public float Duration { get; set; } = 1;
    public bool Loops { get; set; }

    /// <summary>Whether a loop begins as if it had been playing for a while.</summary>
    public bool Prewarms { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether it destroys its object once it and its children have played and their particles are gone.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves, instead of moving and scaling with it.</summary>
    public bool InWorldSpace { get; init; } = true;

    public int Capacity { get; init; } = 400;
    public EmitterShape Shape { get; set; } = EmitterShapes.Point;
    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }
    public Spread Size { get; set; } = 1;

    /// <summary>Degrees a second. Billboards that spin also begin at any angle.</summary>
    public Spread Spin { get; init; }

    /// <summary>Downward acceleration; below 0 they rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly they lose speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles end this far from the emitter, as a spray does at a wall.</summary>
    public float Range { get; set; } = float.PositiveInfinity;

    /// <summary>Tints every particle, those in the air too.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Tints { get; init; } = [Color.White];

    public Gradient? ColorOverLife { get; set; }
    public Curve? SizeOverLife { get; init; }

    /// <summary>Whether it is emitting. Particles outlive it.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it, or an emitter below it, is emitting or has particles in the air.</summary>
    public bool IsAlive => IsBusy(Owner);

    public bool IsPaused { get; private set; }
    public int Count => _particles.Count;

    private Random Random => _random ??= new(Time.Frame * 31 + (int)Vector3.Sum(Owner.Position * 977) + Owner.SiblingIndex);
    private Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts it and every emitter below it. A loop that is already playing just plays on.</summary>
    public void Play() => BeginTree(Owner);

    /// <summary>Stops it and every emitter below it.</summary>
    public void Stop(bool clear = false)
    {
        ForTree(Owner, static emitter => emitter.IsPlaying = false);
        if (clear)
            Clear();
    }

    /// <summary>Freezes it and every emitter below it, or lets them go on.</summary>
    public void SetPaused(bool paused) => ForTree(Owner, emitter => emitter.IsPaused = paused);

    /// <summary>Removes its particles and those of every emitter below it.</summary>
    public void Clear() => ForTree(Owner, static emitter => emitter._particles.Clear());

    /// <summary>Makes room for as many particles as it can have in the air, so that playing it allocates nothing.</summary>
    public void Reserve()
    {
        _ = Random;
        _particles.EnsureCapacity(Math.Min(Capacity, Burst + (int)MathF.Ceiling(Rate * Lifetime.Max) + 1));
    }

    /// <summary>Throws particles as if the emitter stood at this pose in the world, whether or not it is playing.</summary>
    public void Emit(Vector3 position, Quaternion rotation, int count = 1)
    {
        for (int i = 0; i < count; i++)
            Spawn(position, rotation, age: 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected internal override void OnLateUpdate()
    {
        if (IsPaused)
            return;

        if (IsPlaying || Count > 0)
            Advance(Time.Delta);
        else if (DestroysWhenDone && _hasPlayed && !IsAlive)
            Owner.Destroy();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        _particles.Clear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Mesh?.Destroy();
    }

    private static void ForTree(SceneObject root, Action<ParticleEmitter> action)
    {
        foreach (Component component in root.Components)
        {
            if (component is ParticleEmitter emitter)
                action(emitter);
        }

        foreach (SceneObject child in root.Children)
            ForTree(child, action);
    }

    // Without a delegate, which the runtime would make on the first play of a game, as a car first skids on a drive.
    private static void BeginTree(SceneObject root)
    {
        foreach (Component component in root.Components)
            (component as ParticleEmitter)?.Begin();
        foreach (SceneObject child in root.Children)
            BeginTree(child);
    }

    private static bool IsBusy(SceneObject root)
    {
        bool busy = root.Find<ParticleEmitter>() is { IsPlaying: true } or { Count: > 0 };
        foreach (SceneObject child in root.Children)
            busy |= IsBusy(child);
        return busy;
    }

    private void Begin()
    {
        // It may be played by a neighbour that wakes before it, so it asks its object rather than itself.
        if (!Owner.IsActive || (IsPlaying && Loops))
            return;

        IsPlaying = _hasPlayed = _burstIsDue = true;
        (_elapsed, _owed, _lastPosition) = (0, 0, Owner.Position);
        for (float warmed = 0; Loops && Prewarms && warmed < Lifetime.Max; warmed += PrewarmStep)
            Advance(PrewarmStep);
    }

    private void Advance(float seconds)
    {
        Span<Particle> particles = Particles;
        Vector3 origin = InWorldSpace ? Owner.Position : Vector3.Zero;
        int kept = 0;
        foreach (ref Particle particle in particles)
        {
            Move(ref particle, seconds);
            if (particle.Age < particle.Lifetime && Vector3.DistanceSquared(particle.Position, origin) <= Square(Range))
                particles[kept++] = particle;
        }

        _particles.RemoveRange(kept, Count - kept);
        if (IsPlaying)
            EmitOver(seconds);
    }

    private void EmitOver(float seconds)
    {
        if (_burstIsDue)
            Emit(Owner.Position, Owner.Rotation, Burst);

        // Each is born at its own moment of the frame, so that a fast jet is a line and not a row of puffs.
        for (_owed += Rate * seconds; _owed >= 1; _owed--)
        {
            float age = MathF.Min((_owed - 1) / Rate, seconds);
            Vector3 from = InWorldSpace && age > 0 ? Lerp(Owner.Position, _lastPosition, age / seconds) : Owner.Position;
            Spawn(from, Owner.Rotation, age);
        }

        _lastPosition = Owner.Position;
        _elapsed += seconds;
        _burstIsDue = _elapsed >= Duration;
        if (_burstIsDue)
            (_elapsed, IsPlaying) = (_elapsed - Duration, Loops);
    }

    private void Spawn(Vector3 origin, Quaternion rotation, float age)
    {
        if (Count >= Capacity)
            return;
        if (!InWorldSpace)
            (origin, rotation) = (Owner.PointToLocal(origin), Owner.Rotation.Inverted * rotation);

        var (offset, direction) = Shape(Random);
        var particle = new Particle
        {
            Position = origin + rotation * offset,
            Velocity = rotation * direction * Speed.Draw(Random),
            Rotation = rotation,
            SpinAxis = Form == ParticleForm.TumblingMesh ? Random.Direction() : Vector3.Up,
            Angle = Spin == default ? 0 : Random.Range(0, 360),
            Spin = Spin.Draw(Random),
            Lifetime = Lifetime.Draw(Random),
            Size = Size.Draw(Random),
            Tint = Tints[Random.Next(Tints.Length)],
        };
        Move(ref particle, age);
        if (Vector3.Distance(particle.Position, origin) <= Range)
            _particles.Add(particle);
    }

    private void Move(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        particle.Angle += particle.Spin * seconds;
        particle.Velocity = (particle.Velocity + Vector3.Down * (Gravity * seconds)) / (1 + Drag * seconds);
        particle.Position += particle.Velocity * seconds;
    }
}
