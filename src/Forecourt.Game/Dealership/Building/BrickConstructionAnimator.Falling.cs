/*
 * Groups the remaining bricks by height and drops the groups in overlapping waves. DropLayers
 * starts one DropLayer routine per group and limits how many run together; each of those starts a
 * Drop per brick, waits for them all and then plays the layer's effect. A brick can be destroyed
 * during a wait, so its existence is checked again before use. DropLayers ends only when the last
 * layer has, since Build then swaps in the finished model.
 */
namespace Forecourt.Game.Dealership.Building;

// The style of walls: a wave of bricks that fall into place, layer by layer.
public sealed partial class BrickConstructionAnimator
{
    private ParticleEmitter? _layerParticleInstance;

    public float FallHeight { get; init; } = 1.25f;
    public float FallDuration { get; init; } = 0.16f;

    /// <summary>The height of the band that counts as one layer.</summary>
    public float LayerHeightTolerance { get; init; } = 0.06f;

    /// <summary>
    /// Counts layers still in motion, not bricks; values below 1 are treated as 1.
    /// </summary>
    public int ConcurrentLayers { get; init; } = 4;
    public float LayerStartGap { get; init; } = 0.02f;
    public float SpawnJitter { get; init; } = 0.06f;
    public float BounceOvershoot { get; init; } = 0.12f;
    public float BounceDuration { get; init; } = 0.1f;
    public float PunchScale { get; init; } = 0.2f;
    public float PunchTime { get; init; } = 0.08f;
    public float ImpactRotWiggleDeg { get; init; } = 10;
    public float ImpactRotTime { get; init; } = 0.1f;
    public float WithinLayerStaggerMax { get; init; } = 0.02f;
    public Template<ParticleEmitter>? LayerCompleteParticlePrefab { get; init; }
    public bool ReuseSingleLayerParticle { get; init; }
    public Vector3 LayerParticlePositionOffset { get; init; } = new(0, 0.05f, 0);
    public Vector3 LayerParticleEulerRotation { get; init; }
    public bool LayerParticleUseRendererBounds { get; init; } = true;

    private IEnumerator<Wait> DropLayers()
    {
        // Keeps the division below from meeting a zero or negative band.
        float band = MathF.Max(LayerHeightTolerance, 0.0001f);
        // Heights are local and rounded to the nearest band: with 0.06, heights 0.10 and 0.13 both
        // give 2 and fall together, while 0.16 gives 3. Ascending keys mean lowest first, negated
        // keys highest first.
        List<IGrouping<int, Brick>> layers =
        [
            .. RemainingBricks()
                .GroupBy(brick => RoundToInt(brick.Position.Y / band))
                .OrderBy(layer => ReverseOrder ? layer.Key : -layer.Key),
        ];

        List<Routine> falling = [];
        foreach (IEnumerable<Brick> layer in layers)
        {
            // With a limit of 0 this would wait forever, hence the floor of 1.
            yield return Wait.Until(() => falling.Count(IsUnderWay) < Math.Max(ConcurrentLayers, 1));
            falling.Add(Run(DropLayer([.. ReverseOrder ? layer.Reverse() : layer])));
            if (LayerStartGap > 0)
                yield return Wait.Seconds(Scaled(LayerStartGap));
        }

        yield return Wait.Until(() => !falling.Exists(IsUnderWay));
    }

    private IEnumerator<Wait> DropLayer(List<Brick> layer)
    {
        List<Routine> falls = [.. layer.Select(brick => Run(Drop(brick)))];
        yield return Wait.Until(() => !falls.Exists(IsUnderWay));

        // Destroyed bricks have no position to read, and an emptied layer must skip the effect
        // because CentreOf divides by the count.
        layer.RemoveAll(brick => !brick.Body.Exists());
        if (LayerCompleteParticlePrefab is { } effect && layer.Count > 0)
            PlayLayerParticle(effect, CentreOf(layer) + LayerParticlePositionOffset);
    }

    private IEnumerator<Wait> Drop(Brick brick)
    {
        if (WithinLayerStaggerMax > 0)
            yield return Wait.Seconds(Scaled(Dice.Range(0, WithinLayerStaggerMax)));
        // The brick may have gone during the stagger.
        if (!brick.Body.Exists())
            yield break;

        var above = new Vector3(Dice.Range(-SpawnJitter, SpawnJitter), FallHeight, Dice.Range(-SpawnJitter, SpawnJitter));
        // The starting turn is about a third of the impact wiggle: with 10 degrees, at most 3.5
        // either way.
        brick.Appear(above, yaw: 0.35f * Dice.Range(-ImpactRotWiggleDeg, ImpactRotWiggleDeg), size: 1);
        yield return brick.Move(above, Vector3.Zero, Scaled(FallDuration), Brick.InQuart);

        // Both run alongside the bounce. They touch scale and rotation while the bounce moves only
        // the position, so none overwrites another.
        Routine punch = Run(brick.Punch(PunchScale, Scaled(PunchTime)));
        Routine wiggle = Run(brick.Wiggle(ImpactRotWiggleDeg, Scaled(ImpactRotTime)));
        if (BounceOvershoot > 0)
        {
            // The brick sinks below its place and comes back, with 30% of the time going down and
            // 70% returning.
            Vector3 dip = new(0, -BounceOvershoot, 0);
            yield return brick.Move(Vector3.Zero, dip, 0.3f * Scaled(BounceDuration), Brick.OutQuad);
            yield return brick.Move(dip, Vector3.Zero, 0.7f * Scaled(BounceDuration), Brick.OutBackStrong);
        }

        brick.Settle();
        // The layer counts this routine as the brick's whole fall, so it must outlast whichever of
        // the two is slower.
        yield return Wait.Finish(punch);
        yield return Wait.Finish(wiggle);
    }

    private Vector3 CentreOf(List<Brick> layer)
    {
        // Bricks without a renderer yield null, which OfType drops. If none is left, the mean of
        // the brick positions serves instead.
        List<Bounds> drawn = [.. layer.Select(brick => brick.Body.FindInChildren<Renderer>()?.Bounds).OfType<Bounds>()];
        return LayerParticleUseRendererBounds && drawn.Count > 0
            ? drawn.Aggregate((all, one) => all.Including(one)).Center
            : layer.Aggregate(Vector3.Zero, (sum, brick) => sum + brick.Body.Position) / layer.Count;
    }

    private void PlayLayerParticle(Template<ParticleEmitter> template, Vector3 position)
    {
        // A kept instance is used again while it still exists; otherwise a new one is spawned.
        ParticleEmitter effect = _layerParticleInstance.OrNull() ?? template.Spawn();
        effect.Owner.SetPose(position, Quaternion.FromEuler(LayerParticleEulerRotation));
        Replay(effect);
        // A shared effect is kept for the next layer, which cuts it short if it is still playing.
        // A single-use one lives until its longest-lived particle can have ended, and at least
        // 0.25 seconds.
        if (ReuseSingleLayerParticle)
            _layerParticleInstance = effect;
        else
            effect.Owner.Destroy(MathF.Max(0.25f, effect.Duration + effect.Lifetime.Max));
    }
}
