namespace Forecourt.Content.Art.MiniGames;

/// <summary>What the mechanic's tools and parts are made of. They glow a little, to stay legible under a roof.</summary>
internal static class PropFinishes
{
    public static readonly Finish Chrome = new(0xe8edf4, Gloss: 0.8f, Metal: 0.5f, Glow: 0.1f);
    public static readonly Finish Zinc = new(0xaab2be, Gloss: 0.5f, Metal: 0.35f, Glow: 0.08f);
    public static readonly Finish Iron = new(0x565c68, Gloss: 0.35f, Metal: 0.2f, Glow: 0.06f);
    public static readonly Finish Brass = new(0xe9c46a, Gloss: 0.7f, Metal: 0.35f, Glow: 0.18f);
    public static readonly Finish Rubber = new(0x2d2f36, Gloss: 0.3f, Glow: 0.06f);
    public static readonly Finish Hole = new(0x0e0f13);

    public static Finish Enamel(Color color) => new(color, Gloss: 0.6f, Glow: 0.12f);
}
