namespace Forecourt.Content.Art.Modelling;

/// <summary>Materials for meshes whose whole look lies in their vertices. They are shared: never change one.</summary>
public static class Materials
{
    public static Material Lit { get; } = Plain(Shaders.Lit);
    public static Material Shiny { get; } = Plain(Shaders.Shiny);
    public static Material Glass { get; } = Plain(Shaders.Glass);
    public static Material Ground { get; } = Plain(Shaders.Ground);
    public static Material Unlit { get; } = Plain(Shaders.Unlit);
    public static Material Additive { get; } = Plain(Shaders.Additive);

    private static Material Plain(string shader) => new(shader) { Name = shader };
}
