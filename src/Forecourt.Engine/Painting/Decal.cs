using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Forecourt.Engine.Painting;

/// <summary>A round brush: it moves the texels near each hit towards its picture, on every paintable of its group.</summary>
public sealed class Decal : Component, IPaintHitListener
{
    private const int FalloffSteps = 64, Whole = 1 << 16;

    /// <summary>The most hits painted in one pass; a longer stroke is taken in several.</summary>
    private const int LongestPass = 8;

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

    public void HandleHitPoint(in PaintHit hit) => HandleStroke(new ReadOnlySpan<PaintHit>(in hit));

    /// <summary>Paints a quick stroke's hits in one pass over the texels they reach, which costs far less than
    /// a pass for each hit where their spheres overlap.</summary>
    public void HandleStroke(ReadOnlySpan<PaintHit> hits)
    {
        while (!hits.IsEmpty)
        {
            int count = 1;
            while (count < Math.Min(hits.Length, LongestPass) && hits[count].Seconds == hits[0].Seconds)
                count++;
            Pass(hits[..count]);
            hits = hits[count..];
        }
    }

    // The brushes run flat out from their first frame; waiting for the runtime to optimise them costs the first
    // second of spraying several milliseconds a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Pass(ReadOnlySpan<PaintHit> hits)
    {
        for (int step = 0; step < FalloffSteps; step++)
        {
            float distance = Radius * MathF.Sqrt((step + 0.5f) / FalloffSteps);
            _shares[step] = (int)(Whole * (1 - MathF.Exp(-Rate * hits[0].Seconds * Smooth(Radius, CoreRadius, distance))));
        }

        Span<Vector3> centres = stackalloc Vector3[hits.Length];
        foreach (Paintable paintable in Paintable.All)
        {
            if (paintable.Group != Group || paintable.Buffer is not { } buffer)
                continue;
            for (int i = 0; i < hits.Length; i++)
                centres[i] = paintable.Owner.PointToLocal(hits[i].Position);
            Dab(paintable, buffer, centres);
        }
    }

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
    private void Dab(Paintable paintable, PaintBuffer buffer, ReadOnlySpan<Vector3> centres)
    {
        var picture = new TexelSource(BlendTexture ?? FillTexture, Color, buffer.Size);
        var mask = new TexelSource(paintable.LocalMask, Color.White, buffer.Size);
        Span<Vector3> near = stackalloc Vector3[centres.Length];
        float longestRun = 1 / (1 + Runs);
        foreach (SurfaceTile tile in paintable.Map.Tiles)
        {
            int count = 0;
            foreach (Vector3 centre in centres)
            {
                if (Squashed(tile.Bounds.ClosestPoint(centre) - centre, longestRun) < Square(Radius))
                    near[count++] = centre;
            }
            if (count > 0 && Dab(tile.Texels, buffer.Texture.Texels, near[..count], picture, mask))
                buffer.TileChanged(tile.X, tile.Y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Dab(SurfaceTexel[] tile, uint[] texels, ReadOnlySpan<Vector3> centres, in TexelSource picture, in TexelSource mask)
    {
        float stepsPerArea = FalloffSteps / Square(Radius), reach = Square(Radius), longestRun = 1 / (1 + Runs);
        bool changed = false;
        foreach (ref readonly SurfaceTexel texel in tile.AsSpan())
        {
            if (texel.Depth > Bleed)
                continue;

            // Moving towards the picture by one share after another leaves the product of what each leaves, so the
            // hits are summed up first and the texel is moved once.
            uint old = 0, wanted = 0;
            int masked = -1, kept = Whole;
            float run = -1;
            foreach (Vector3 centre in centres)
            {
                // Most texels of a near tile are out of reach even of the longest streak, which is dear to work out,
                // and many of the rest are already what the brush would make them.
                Vector3 offset = texel.Position - centre;
                if (Squashed(offset, longestRun) >= reach)
                    continue;

                if (masked < 0)
                {
                    (old, wanted, masked) = (texels[texel.Index], picture[texel.Index], (int)(mask[texel.Index] & 255));
                    if (old == wanted)
                        break;
                }

                float down = 1;
                if (Runs > 0 && offset.Y < 0)
                    down = run < 0 ? run = 1 / (1 + Runs * StreakAt(texel.Position)) : run;
                int step = (int)(Squashed(offset, down) * stepsPerArea);
                if (step < FalloffSteps)
                    kept = (int)((long)kept * (Whole - _shares[step] * masked / 255) >> 16);
            }
            if (kept == Whole)
                continue;

            _dither = _dither * 1664525 + 1013904223;
            uint now = Towards(old, wanted, Whole - kept, (int)(_dither >> 16));
            if (now != old)
            {
                texels[texel.Index] = now;
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>The square of a distance from the hit, with the way down shortened to a share of itself by a run.
    /// It multiplies rather than divides: this runs for every texel near a hit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Squashed(Vector3 offset, float down)
    {
        float y = offset.Y < 0 ? offset.Y * down : offset.Y;
        return offset.X * offset.X + y * y + offset.Z * offset.Z;
    }
}
