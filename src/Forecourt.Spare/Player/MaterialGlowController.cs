/*
 * ApplyGlow stores the renderer's material, puts a glowing copy in its place and runs Pulse on it.
 * ResetMaterial swaps that routine for FadeOut, which destroys the copy and puts the stored
 * material back. _originalMaterial doubles as the sign that a glow is on.
 */
namespace Forecourt.Spare.Player;

/// <summary>Swaps a glow material onto a renderer, pulses its emission, and fades it out again.</summary>
public sealed class MaterialGlowController : Component
{
    private Material? _originalMaterial;
    private Routine? _glow;

    /// <summary>The one on its own object unless authored.</summary>
    public Renderer? Renderer { get => field ?? Owner.Find<Renderer>(); init; }

    public Material? GlowMaterial { get; init; }
    public Color EmissionColor { get; set; } = Color.White;
    public float PeakIntensity { get; init; } = 6;
    public float SettleIntensity { get; init; } = 1.5f;
    public float RiseTime { get; init; } = 0.2f;
    public float FallTime { get; init; } = 0.6f;
    public float HoldTime { get; init; } = 0.4f;

    /// <summary>True until the fade-out has ended.</summary>
    public bool IsGlowing => _originalMaterial is not null;

    public void ApplyGlow(Material? material = null)
    {
        // A second call during a glow is ignored, or the copy would be stored as the original.
        if (Renderer is not { } renderer || IsGlowing)
            return;

        _originalMaterial = renderer.Material;
        // A copy is changed so that the source material keeps its own emission.
        renderer.Material = (material ?? GlowMaterial ?? renderer.Material).Copy().SetKeyword(ShaderProperties.Emission);
        Restart(ref _glow, Pulse(renderer.Material));
    }

    public void ResetMaterial()
    {
        if (Renderer is { } renderer && _originalMaterial is { } original)
            Restart(ref _glow, FadeOut(renderer, original));
    }

    public void SetGlowColor(Color color) => EmissionColor = color;

    private IEnumerator<Wait> Pulse(Material material)
    {
        // Loops until Restart replaces it; one round takes 1.2 seconds at the defaults.
        while (true)
        {
            yield return Ramp(material, SettleIntensity, PeakIntensity, RiseTime);
            yield return Ramp(material, PeakIntensity, SettleIntensity, FallTime);
            yield return Wait.Seconds(HoldTime);
        }
    }

    private IEnumerator<Wait> FadeOut(Renderer renderer, Material original)
    {
        yield return Ramp(renderer.Material, SettleIntensity, 0, FallTime / 2);
        // This must come before the next line, while the renderer still holds the copy.
        renderer.Material.Destroy();
        renderer.Material = original;
        _originalMaterial = null;
    }

    /// <summary>
    /// EmissionColor is read at each tick, so SetGlowColor shows even in the middle of a ramp.
    /// </summary>
    private Wait Ramp(Material material, float from, float to, float seconds) => Wait.Over(seconds, t =>
        material.SetColor(ShaderProperties.EmissionColor, Color.From(EmissionColor.Channels * Lerp(from, to, Smooth(0, 1, t)))));
}
