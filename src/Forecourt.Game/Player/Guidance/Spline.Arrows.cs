/*
 * Streams arrows along the curve: each update samples it again if a segment changed, advances one
 * travelled distance and sizes the pool to the length. No arrow keeps a place of its own; it
 * follows from its index and the shared offset, so the stream looks unbroken when the offset
 * starts over after one spacing. Disabling destroys the arrows but keeps the distance travelled.
 */
namespace Forecourt.Game.Player.Guidance;

/// <summary>They differ only for a stream that runs backwards: <see cref="Destroy"/> hides arrows that pass the start.</summary>
public enum DraggableSplineEndAction { Respawn, Destroy }

public sealed partial class Spline
{
    private const int MostArrows = 500;

    private readonly List<Renderer> _pool = [];
    private float? _travelled;
    private float _alpha = 1;

    /// <summary>The arrow, which points along +Z.</summary>
    public Template<Renderer>? DraggablePrefab { get; init; }

    public float MoveSpeed { get; set; } = 0.5f;
    public DraggableSplineEndAction DraggableSplineEndAction { get; init; }
    public float ArrowSpacing { get; init => field = MathF.Max(value, 0.05f); } = 0.8f;

    /// <summary>Arrows kept beyond those that fit.</summary>
    public int SpawnBuffer { get; init => field = Math.Max(value, 0); } = 1;

    /// <summary>The stream starts as if it had already run for so many seconds.</summary>
    public float PreWarmTime { get; init; }

    /// <summary>
    /// A curve of 2 m with arrows 0.8 m apart and a buffer of 1 takes 3 + 1 = 4.
    /// </summary>
    public int SpawnCount => Clamp(SpawnBuffer + CeilingToInt(TotalLength / ArrowSpacing), 1, MostArrows);

    /// <summary>Seconds from one arrow to the next.</summary>
    public float SpawnDelay => ArrowSpacing / MathF.Max(MoveSpeed, 0.0001f);

    public void SetArrowAlpha(float alpha)
    {
        if (NearlyEqual(Clamp01(alpha), _alpha))
            return;

        _alpha = Clamp01(alpha);
        foreach (Renderer arrow in _pool)
            Tint(arrow);
    }

    public void ClearPool()
    {
        Resize(0);
        _alpha = 1;
    }

    protected override void OnUpdate()
    {
        if (Changed())
            Init();
        if (DraggablePrefab is null || TotalLength <= 0.000001f)
            return;

        // The pre-warm counts only while nothing has been travelled yet.
        float travelled = (_travelled ?? PreWarmTime * MathF.Max(MoveSpeed, 0.0001f)) + MoveSpeed * Time.Delta;
        _travelled = travelled;
        Resize(SpawnCount);

        // The remainder keeps its sign: at -0.3 m the first arrow gets -0.3, which
        // PositionOnSpline holds at the start.
        float offset = DraggableSplineEndAction == DraggableSplineEndAction.Respawn
            ? travelled % ArrowSpacing
            : Wrap(travelled, ArrowSpacing);
        for (int i = 0; i < _pool.Count; i++)
        {
            float distance = offset + i * ArrowSpacing;
            _pool[i].Owner.Active = distance <= TotalLength;
            PositionOnSpline(_pool[i].Owner, distance);
        }
    }

    protected override void OnDisable() => ClearPool();

    private void Resize(int count)
    {
        // Arrows destroyed elsewhere must go first, or they would count towards the number wanted
        // and be used by the update.
        _pool.RemoveAll(static arrow => arrow.IsDestroyed);
        while (_pool.Count < count)
        {
            _pool.Add(DraggablePrefab!.Spawn(Owner));
            Tint(_pool[^1]);
        }

        for (; _pool.Count > count; _pool.RemoveAt(_pool.Count - 1))
            _pool[^1].Owner.Destroy();
    }

    private void Tint(Renderer arrow) => arrow.OwnMaterial.Color = arrow.Material.Color with { A = _alpha };
}
