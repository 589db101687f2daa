using System.Runtime.CompilerServices;

namespace Forecourt.Game.Workshop.Rigs;

public enum CompareMode { RGB, Alpha, RGBA }

/// <summary>
/// Measures how much of a paintable's surface, inside its mask, differs from how it looked when the stage began: by the
/// surface that each part of the texture covers, as the player sees it, and not by its count of texels.
/// </summary>
public sealed class TextureDiffCounter : PaintMonitor
{
    private const int HalfCovered = 128;

    private uint[] _basePixels = [];

    public CompareMode CompareMode { get; init; } = CompareMode.Alpha;

    /// <summary>The smallest change that counts, as a share of a channel's range.</summary>
    public float Tolerance { get; init; } = 0.02f;

    public bool CaptureBaseOnFirstRead { get; init; } = true;

    /// <summary>Whether the mask must reach <see cref="WhiteMaskThreshold"/> rather than a half.</summary>
    public bool UseMaskBase { get; set; }

    public int WhiteMaskThreshold { get; init; } = 200;
    public Signal OnUpdated { get; } = new();
    /// <summary>The surface that counts, in the mesh's own square metres.</summary>
    public double TotalArea { get; private set; }

    public double ChangedArea { get; set; }
    public float Progress01 => TotalArea <= 0 ? 0 : Clamp01((float)(ChangedArea / TotalArea));
    public float ProgressPercent => Progress01 * 100;

    private int SmallestChange => Clamp(RoundToInt(Tolerance * 255), 0, 255);
    private int MaskThreshold => UseMaskBase ? Clamp(WhiteMaskThreshold, 0, 255) : HalfCovered;

    public bool HasReachedPercent(float percent) => ProgressPercent >= percent;

    /// <summary>Adds the cells that count and are still as they were, by their index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CollectUnchanged(List<int> cells)
    {
        if (_basePixels.Length != Pixels.Length || Mask.Length != Pixels.Length)
            return;

        int tolerance = SmallestChange, threshold = MaskThreshold;
        for (int i = 0; i < Pixels.Length; i++)
        {
            if (Mask[i] >= threshold && !IsChanged(Pixels[i], _basePixels[i], tolerance))
                cells.Add(i);
        }
    }

    /// <summary>Counts from the last read from now on.</summary>
    public void CaptureBaseNow()
    {
        if (_basePixels.Length != Pixels.Length)
            _basePixels = new uint[Pixels.Length];
        Pixels.CopyTo(_basePixels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void HandleComplete()
    {
        if (CaptureBaseOnFirstRead && _basePixels.Length == 0)
            CaptureBaseNow();

        (TotalArea, ChangedArea) = (0, 0);
        if (_basePixels.Length != Pixels.Length)
            return;

        int tolerance = SmallestChange, threshold = MaskThreshold;
        ReadOnlySpan<float> areas = Areas;
        double total = 0, changed = 0;
        for (int i = 0; i < Pixels.Length; i++)
        {
            if (Mask[i] < threshold)
                continue;

            total += areas[i];
            if (IsChanged(Pixels[i], _basePixels[i], tolerance))
                changed += areas[i];
        }
        (TotalArea, ChangedArea) = (total, changed);

        OnUpdated.Raise();
    }

    private bool IsChanged(uint current, uint original, int tolerance)
    {
        return CompareMode switch
        {
            CompareMode.RGB => ColorDiffers(),
            CompareMode.RGBA => ColorDiffers() || Differs(Channel.Alpha),
            _ => Differs(Channel.Alpha),
        };

        bool ColorDiffers() => Differs(Channel.Red) || Differs(Channel.Green) || Differs(Channel.Blue);

        bool Differs(Channel channel) =>
            Math.Abs((byte)(current >> 8 * (int)channel) - (byte)(original >> 8 * (int)channel)) >= tolerance;
    }
}
