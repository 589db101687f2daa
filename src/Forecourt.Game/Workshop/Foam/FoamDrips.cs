/*
 * Carries foam from a car's panel to the floor and back to the pool. Spawn takes a blob from the
 * shared pool, and Advance, meant to run once a frame, lets it fall, settles it at its landed size
 * and removes it when its time on the ground is up. Each blob taken here stays in the list until
 * Remove or Clear hands it back.
 */
using System.Runtime.InteropServices;

namespace Forecourt.Game.Workshop.Foam;

/// <summary>The foam that is falling from a car or lying on the floor under it.</summary>
internal sealed class FoamDrips(FoamPool pool, FoamLook look, FoamDripping dripping)
{
    private readonly List<Drip> _drips = [];

    public int Count => _drips.Count;

    public void Spawn(Vector3 position, Vector3 normal)
    {
        // The start must lie above the ground, which also keeps the height range that Fall divides
        // by from being zero.
        if (position.Y <= dripping.GroundY || pool.IsEmpty)
            return;

        Quaternion rotation = look.BuildSurfaceRotation(normal, Vector3.Forward);
        float scale = look.DrawScale() * Dice.Range(dripping.ScaleMultiplier.Min, dripping.ScaleMultiplier.Max);
        // A roof's normal has almost no level part to drift along, so a random level direction
        // stands in.
        Vector3 drift = normal.Flat.LengthSquared() < 0.001f ? new(Dice.Range(-1f, 1f), 0, Dice.Range(-1f, 1f)) : normal.Flat;
        _drips.Add(new(pool.Take(pool.Home, position, rotation, scale), position.Y, scale, drift.Normalized));
    }

    public void Advance()
    {
        for (int i = _drips.Count - 1; i >= 0; i--)
        {
            // Drip is a struct, so the ref makes changes land in the list itself. The list must
            // not change while the ref is in use, which is why Remove comes last.
            ref Drip drip = ref CollectionsMarshal.AsSpan(_drips)[i];
            if (drip.Blob.IsRemoving)
                continue;

            if (!drip.Landed)
                Fall(ref drip);
            else if ((drip.GroundTimer += Time.Delta) < dripping.GroundLifetime)
                drip.Blob.Grow(dripping.LandSettleSpeed);
            else
                Remove(drip.Blob);
        }
    }

    public void Remove(FoamBlob blob)
    {
        for (int i = _drips.Count - 1; i >= 0; i--)
        {
            if (_drips[i].Blob == blob)
                _drips.RemoveAt(i);
        }

        pool.Return(blob);
    }

    public void Clear()
    {
        foreach (Drip drip in _drips)
            pool.Return(drip.Blob);
        _drips.Clear();
    }

    private void Fall(ref Drip drip)
    {
        SceneObject body = drip.Blob.Body;
        float landScale = drip.SpawnScale * dripping.FallGrowth;
        body.Position += (drip.Drift * dripping.ForwardDrift + Vector3.Down * dripping.FallSpeed) * Time.Delta;
        // Size follows height, not time: from 2 down to a ground at 0, a drip at 0.5 is three
        // quarters of the way to landScale.
        body.LocalScale = new(Lerp(drip.SpawnScale, landScale, InverseLerp(drip.SpawnY, dripping.GroundY, body.Position.Y)));
        if (body.Position.Y > dripping.GroundY)
            return;

        // It left a door on its side, and would otherwise stand on its rim.
        body.SetPose(body.Position with { Y = dripping.GroundY }, look.BuildSurfaceRotation(Vector3.Up, Vector3.Forward));
        // Lands oversized, then Grow shrinks it to TargetScale: 0.4 with a multiplier of 1.5
        // starts at 0.6. Multipliers below 1 count as 1.
        body.LocalScale = new(landScale * MathF.Max(1, dripping.LandPunchMultiplier));
        (drip.Landed, drip.Blob.TargetScale) = (true, landScale);
    }

    private record struct Drip(
        FoamBlob Blob, float SpawnY, float SpawnScale, Vector3 Drift, bool Landed = false, float GroundTimer = 0);
}
