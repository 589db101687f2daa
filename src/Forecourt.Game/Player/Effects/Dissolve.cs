/*
 * Fades renderers by giving each its own copy of the fade material, lowering the fade amount from
 * 1 to 0 over the duration, then destroying the copies before the callback runs.
 */
namespace Forecourt.Game.Player.Effects;

/// <summary>Dithers renderers away.</summary>
public static class Dissolve
{
    public static Material SharedFadeBase { get; } = new(Shaders.Fade) { Name = "Fade_SharedBase" };

    /// <summary>A routine. The renderers are left without materials, so remove or dress them when it completes.</summary>
    public static IEnumerator<Wait> FadeOut(
        IEnumerable<Renderer> renderers, float duration, Action? onComplete, Material? fadeMaterial = null)
    {
        List<Material> fading = [];
        foreach (Renderer renderer in renderers)
            fading.Add(renderer.Material = FadingCopyOf(renderer.Material, fadeMaterial ?? SharedFadeBase));

        // A duration of zero or less skips the loop, so the callback comes without a frame's wait;
        // otherwise the final 0 is held until the next frame.
        for (float elapsed = 0; elapsed < duration;)
        {
            elapsed += Time.Delta;
            foreach (Material material in fading)
                material.SetFloat(ShaderProperties.FadeAmount, 1 - Clamp01(elapsed / duration));

            yield return Wait.Frame;
        }

        foreach (Material material in fading)
            material.Destroy();

        onComplete?.Invoke();
    }

    private static Material FadingCopyOf(Material source, Material fadeMaterial)
    {
        Material copy = fadeMaterial.Copy().SetFloat(ShaderProperties.FadeAmount, 1);
        // A source that has BaseMap but no texture in it does not fall back to MainTexture; the
        // copy then keeps the fade material's own map.
        if ((source.Has(ShaderProperties.BaseMap) ? source.GetTexture(ShaderProperties.BaseMap) : source.MainTexture) is { } map)
            copy.SetTexture(ShaderProperties.BaseMap, map);

        if (source.Has(ShaderProperties.BaseColor))
            copy.Color = source.Color;

        return copy;
    }
}
