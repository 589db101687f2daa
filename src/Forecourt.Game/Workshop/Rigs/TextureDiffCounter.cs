using System.Runtime.CompilerServices;

namespace Forecourt.Game.Workshop.Rigs;

public enum CompareMode { RGB, Alpha, RGBA }

/// <summary>Counts how much of a paintable texture, inside its mask, differs from how it looked when the stage began.</summary>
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
    public long TotalPixels { get; private set; }
    public long ChangedPixels { get; set; }
    public float Progress01 => TotalPixels < 1 ? 0 : Clamp01((float)ChangedPixels / TotalPixels);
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
    protected override void HandleComplete(int boost)
    {
        if (CaptureBaseOnFirstRead && _basePixels.Length == 0)
            CaptureBaseNow();

        (TotalPixels, ChangedPixels) = (0, 0);
        if (_basePixels.Length != Pixels.Length)
            return;

        int tolerance = SmallestChange, threshold = MaskThreshold;
        for (int i = 0; i < Pixels.Length; i++)
        {
            if (Mask[i] < threshold)
                continue;

            TotalPixels += boost;
            if (IsChanged(Pixels[i], _basePixels[i], tolerance))
                ChangedPixels += boost;
        }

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
