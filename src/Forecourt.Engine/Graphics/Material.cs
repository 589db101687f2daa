/*
 * Keeps shader inputs in tables by property name, one for each value type, with keywords in a set
 * of their own. The typed setters pass through Set, which raises the version so that holders of a
 * copy see the change, and return the material so that calls chain. Copy makes new tables, so a
 * later change to either material does not reach the other; Renderer.OwnMaterial relies on this to
 * alter one renderer alone.
 */
namespace Forecourt.Engine.Graphics;

/// <summary>A shader's name and the values that it is drawn with.</summary>
public sealed class Material(string shader = Shaders.Lit) : Resource
{
    private Dictionary<string, float> _floats = [];
    private Dictionary<string, Color> _colors = [];
    private Dictionary<string, Texture?> _textures = [];
    private HashSet<string> _keywords = [];

    public string Shader { get; set; } = shader;

    public Color Color
    {
        get => GetColor(ShaderProperties.BaseColor, Color.White);
        set => SetColor(ShaderProperties.BaseColor, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperties.MainTexture);
        set => SetTexture(ShaderProperties.MainTexture, value);
    }

    /// <summary>
    /// A texture set to null still counts, because its key stays in the table.
    /// </summary>
    public bool Has(string property) =>
        _floats.ContainsKey(property) || _colors.ContainsKey(property) || _textures.ContainsKey(property);

    public float GetFloat(string property, float fallback = 0) => _floats.GetValueOrDefault(property, fallback);

    public Color GetColor(string property, Color fallback = default) => _colors.GetValueOrDefault(property, fallback);

    public Texture? GetTexture(string property) => _textures.GetValueOrDefault(property).OrNull();

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public Material SetFloat(string property, float value) => Set(_floats, property, value);

    public Material SetColor(string property, Color value) => Set(_colors, property, value);

    public Material SetTexture(string property, Texture? value) => Set(_textures, property, value);

    public Material SetKeyword(string keyword, bool on = true)
    {
        // Add and Remove return false when nothing changes, so repeating a keyword leaves the
        // version alone, whereas Set raises it even for an equal value.
        if (on ? _keywords.Add(keyword) : _keywords.Remove(keyword))
            NextVersion();
        return this;
    }

    /// <summary>The copy shares the textures.</summary>
    public Material Copy() => new(Shader)
    {
        Name = Name,
        _floats = new(_floats),
        _colors = new(_colors),
        _textures = new(_textures),
        _keywords = [.. _keywords],
    };

    private Material Set<T>(Dictionary<string, T> values, string property, T value)
    {
        values[property] = value;
        NextVersion();
        return this;
    }
}
