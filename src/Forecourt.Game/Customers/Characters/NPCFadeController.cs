namespace Forecourt.Game.Customers.Characters;

/// <summary>Fades a character away. It has no materials afterwards, until it is given a skin again.</summary>
public sealed class NPCFadeController : Component
{
    private static readonly Material SharedFadeBase = new(Shaders.Fade) { Name = "NPCFade_SharedBase" };

    public Material FadeMaterial { get; init; } = SharedFadeBase;
    public float FadeDuration { get; init; } = 1.2f;

    public Routine StartFadeOut(Action? onComplete) => StartFadeOut(FadeDuration, onComplete);

    public Routine StartFadeOut(float duration, Action? onComplete) => Run(FadeOut(duration, onComplete));

    private IEnumerator<Wait> FadeOut(float duration, Action? onComplete)
    {
        List<Material> fading = [];
        foreach (SkinnedRenderer renderer in Owner.FindAllInChildren<SkinnedRenderer>(includeInactive: true))
            fading.Add(renderer.Material = FadingCopyOf(renderer.Material));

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

    private Material FadingCopyOf(Material source)
    {
        Material copy = FadeMaterial.Copy().SetFloat(ShaderProperties.FadeAmount, 1);
        if ((source.Has(ShaderProperties.BaseMap) ? source.GetTexture(ShaderProperties.BaseMap) : source.MainTexture) is { } map)
            copy.SetTexture(ShaderProperties.BaseMap, map);
        if (source.Has(ShaderProperties.BaseColor))
            copy.Color = source.Color;
        return copy;
    }
}
