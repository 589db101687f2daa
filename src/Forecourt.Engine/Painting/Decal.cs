using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Forecourt.Engine.Painting;

/// <summary>A round brush: it moves the texels near each hit towards its picture, on every paintable of its group.</summary>
public sealed class Decal : Component, IPaintHitListener
{
    private const int FalloffSteps = 64, Whole = 1 << 16;

    /// <summary>How far into the gutters it paints, in texels, so that filtering shows no seams.</summary>
    private const int Bleed = 4;

    private readonly int[] _shares = new int[FalloffSteps];
    private uint _dither;

    public required string Group { get; init; }
    public Color Color { get; set; } = Color.White;

    /// <summary>What it leaves behind, read at each painted texel's own UV.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Takes the place of <see cref="Texture"/> when set.</summary>
    public Texture? TileTexture { get; set; }

    /// <summary>Takes the place of both while brushing, but not in a fill.</summary>
    public Texture? BlendTexture { get; set; }

    /// <summary>It paints at its full rate this far from the hit, and fades to nothing at <see cref="Radius"/>.</summary>
    public float CoreRadius { get; init; } = 0.3f;

    public float Radius { get; init; } = 0.5f;

    /// <summary>What is left of the old colour falls by a factor of e this many times a second.</summary>
    public float Rate { get; init; } = 12;

    /// <summary>How far wet streaks run down beyond the sphere, as a share of its radius.</summary>
    public float Runs { get; init; }

    public Texture? FillTexture => TileTexture ?? Texture;

    // The brushes run flat out from their first frame; waiting for the runtime to optimise them costs the first
    // second of spraying several milliseconds a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void HandleHitPoint(in PaintHit hit)
    {
        for (int step = 0; step < FalloffSteps; step++)
        {
            float distance = Radius * MathF.Sqrt((step + 0.5f) / FalloffSteps);
            _shares[step] = (int)(Whole * (1 - MathF.Exp(-Rate * hit.Seconds * Smooth(Radius, CoreRadius, distance))));
        }

        foreach (Paintable paintable in Paintable.All)
        {
            if (paintable.Group == Group && paintable.Buffer is { } buffer)
                Dab(paintable, buffer, paintable.Owner.PointToLocal(hit.Position));
        }
    }

    /// <summary>The square of a distance from the hit, with the way down shortened by a run.</summary>
    private static float Reach(Vector3 offset, float run) =>
        (offset.Y < 0 ? offset with { Y = offset.Y / (1 + run) } : offset).LengthSquared();

    /// <summary>0..1, in uneven upright stripes some centimetres wide. They stay put as the brush moves.</summary>
    private static float StreakAt(Vector3 point)
    {
        float across = point.X + point.Z;
        return Smooth(0.3f, 0.9f, Zigzag(across * 19, 1)) * Zigzag(across * 5.3f, 1);
    }

    // A step may be far less than one level, so it is rounded at random: always rounding down would stall on fast machines.
    private static uint Towards(uint from, uint to, int share, int dither)
    {
        Vector128<int> channels = ChannelsOf(from), steps = (ChannelsOf(to) - channels) * share + Vector128.Create(dither);
        Vector128<short> moved = Vector128.Narrow(channels + (steps >> 16), default);
        return Vector128.Narrow(moved, default).AsUInt32().ToScalar();
    }

    private static Vector128<int> ChannelsOf(uint texel) =>
        Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(texel).AsByte())).AsInt32();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Dab(Paintable paintable, PaintBuffer buffer, Vector3 centre)
    {
        var picture = new TexelSource(BlendTexture ?? FillTexture, Color, buffer.Size);
        var mask = new TexelSource(paintable.LocalMask, Color.White, buffer.Size);
        foreach (SurfaceTile tile in paintable.Map.Tiles)
        {
            bool isNear = Reach(tile.Bounds.ClosestPoint(centre) - centre, Runs) < Square(Radius);
            if (isNear && Dab(tile.Texels, buffer.Texture.Texels, centre, picture, mask))
                buffer.TileChanged(tile.X, tile.Y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Dab(SurfaceTexel[] tile, uint[] texels, Vector3 centre, in TexelSource picture, in TexelSource mask)
    {
        float stepsPerArea = FalloffSteps / Square(Radius);
        bool changed = false;
        foreach (ref readonly SurfaceTexel texel in tile.AsSpan())
        {
            // Most texels of a near tile are out of reach even of the longest streak, which is dear to work out, and
            // many of the rest are already what the brush would make them.
            Vector3 offset = texel.Position - centre;
            if (texel.Depth > Bleed || Reach(offset, Runs) * stepsPerArea >= FalloffSteps)
                continue;

            uint old = texels[texel.Index], wanted = picture[texel.Index];
            if (old == wanted)
                continue;

            int step = (int)(Reach(offset, Runs > 0 && offset.Y < 0 ? Runs * StreakAt(texel.Position) : 0) * stepsPerArea);
            if (step >= FalloffSteps)
                continue;

            int share = _shares[step] * (int)(mask[texel.Index] & 255) / 255;
            if (share == 0)
                continue;

            _dither = _dither * 1664525 + 1013904223;
            texels[texel.Index] = Towards(old, wanted, share, (int)(_dither >> 16));
            changed = true;
        }
        return changed;
    }
}
