namespace Forecourt.Content.Sounds.Synthesis;

/// <summary>Something that rings when struck, as the sum of its partials.</summary>
/// <param name="Attack">Seconds that it takes to speak.</param>
/// <param name="Partials">For each: its multiple of the pitch, its level, and its share of the ringing time.</param>
public sealed record Timbre(float Attack, params (float Ratio, float Level, float Ring)[] Partials)
{
    public static readonly Timbre Marimba = new(0.002f, (1, 1, 1), (4, 0.3f, 0.25f), (9.9f, 0.06f, 0.08f));
    public static readonly Timbre Bell = new(0.001f, (1, 1, 1), (2, 0.3f, 0.6f), (3.01f, 0.14f, 0.4f), (5.4f, 0.07f, 0.15f));
    public static readonly Timbre Vibes = new(0.004f, (1, 1, 1), (1.003f, 0.25f, 1), (4, 0.14f, 0.3f), (10, 0.015f, 0.06f));
    public static readonly Timbre Bass = new(0.012f, (1, 1, 1), (2, 0.55f, 0.6f), (3, 0.22f, 0.35f), (4, 0.08f, 0.2f));
    public static readonly Timbre Pad = new(0.7f, (0.998f, 1, 1), (1.002f, 0.7f, 1), (2.003f, 0.25f, 1), (2.996f, 0.07f, 1));

    public static readonly Timbre Piano =
        new(0.005f, (1, 1, 1), (2.002f, 0.4f, 0.6f), (3, 0.14f, 0.4f), (4.01f, 0.07f, 0.25f), (7, 0.025f, 0.06f));

    public static readonly Timbre Wood = new(0.0008f, (1, 1, 1), (1.58f, 0.5f, 0.6f), (2.71f, 0.3f, 0.35f));
    public static readonly Timbre Coin = new(0.0005f, (1, 1, 1), (1.49f, 0.6f, 0.7f), (2.27f, 0.35f, 0.5f));

    public static readonly Timbre Steel =
        new(0.0005f, (1, 1, 1), (2.76f, 0.7f, 0.7f), (4.07f, 0.4f, 0.5f), (5.4f, 0.3f, 0.35f), (8.93f, 0.15f, 0.2f));

    /// <summary>A sheet of bodywork.</summary>
    public static readonly Timbre Panel = new(
        0.001f,
        (1, 1, 1), (1.41f, 0.8f, 0.8f), (2.13f, 0.7f, 0.7f), (2.9f, 0.5f, 0.6f), (3.83f, 0.4f, 0.5f), (5.31f, 0.3f, 0.3f));
}
