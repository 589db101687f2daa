using Forecourt.Content.Art.Cars.Shapes;

namespace Forecourt.Content.Art.Cars.Looks;

/// <summary>
/// Where one model rusts and gathers mud. The patterns are laid out in space, so they run across the atlas's seams.
/// </summary>
internal sealed class Weathering
{
    public static readonly Color Dust = Color.Hex(0x9a835c), WetMud = Color.Hex(0x654c31);

    private const int Size = CarShape.AtlasSize;
    private const float RustShare = 0.3f, BloomSpacing = 0.66f, LowestRust = 0.3f, HighestRust = 1.4f;

    // A brush reaches no deeper into the gutters, and rust beyond its reach could never be removed.
    private const int DeepestRust = 3;

    private static readonly Color Stain = Color.Hex(0xc08a52), Rust = Color.Hex(0xac5421), Rot = Color.Hex(0x57291a);

    // For each texel, 0..255. Rust is 0 outside its patches and deepens towards their middles.
    private readonly byte[] _rust = new byte[Size * Size], _mud = new byte[Size * Size], _grit = new byte[Size * Size];
    private readonly string _id;

    public Weathering(CarMeshes meshes)
    {
        _id = meshes.Shape.Design.Id;
        var map = new SurfaceMap(
            Size, (meshes.Skin.Near, new(0, CarModel.RideHeight, 0)), (meshes.Bonnet.Near, meshes.Shape.BonnetHinge));
        Vector3 seed = new Vector3(17, 5, 31) * meshes.Shape.Design.Length;
        int cabinStart = (int)(meshes.Shape.Cabin.Strips.Bottom - SurfaceMap.Gutter) * Size;
        Vector4[] blooms = ScatterBlooms(map, cabinStart, new(RoundToInt(seed.Z)));

        Array.Fill(_mud, ToByte(0.5f));
        Parallel.ForEach(map.Tiles, tile =>
        {
            foreach (SurfaceTexel texel in tile.Texels)
            {
                _mud[texel.Index] = ToByte(MudAt(texel.Position, texel.Normal, seed));
                _grit[texel.Index] = ToByte(Noise.Value(texel.Position * 34) * 0.6f + Noise.Value(texel.Position * 11) * 0.4f);
                if (texel.Index < cabinStart && texel.Depth <= DeepestRust)
                    _rust[texel.Index] = ToByte(ProneToRust(texel, blooms));
            }
        });
        KeepWorstRust(map);
    }

    /// <summary>What the sun has made of a colour by the time the car rusts. The paint shader has the same sum.</summary>
    public static Color Faded(Color color) => Lerp(color, new Color(0.52f, 0.54f, 0.56f), 0.36f);

    public static Texture DirtyGlass(Mesh glass)
    {
        Texture texture = Coatings.Plain("Dirty glass", Bodywork.GlassAtlasSize, Dust);
        foreach (SurfaceTile tile in new SurfaceMap(texture.Width, (glass, Vector3.Zero)).Tiles)
        {
            foreach (SurfaceTexel texel in tile.Texels)
            {
                float film =
                    Noise.Clouds(texel.Position * 4) * 0.5f + Noise.Value(texel.Position * new Vector3(24, 2.5f, 24)) * 0.3f;
                texture.Texels[texel.Index] = Lerp(Coatings.GlassTint, Dust, 0.36f + film * 0.85f).Packed;
            }
        }
        return texture;
    }

    public Texture Paint(Color color, bool rusty, bool muddy)
    {
        var texture = new Texture(Size, Size) { Name = $"{_id}{(rusty ? " rusty" : "")}{(muddy ? " muddy" : "")}" };
        Color sound = rusty ? Faded(color) : color;
        Parallel.For(0, Size, row =>
        {
            for (int i = row * Size; i < (row + 1) * Size; i++)
            {
                float grit = _grit[i] / 255f - 0.5f;
                Color texel = rusty && _rust[i] > 0 ? Rusted(sound, _rust[i] / 255f, grit) : sound;
                texture.Texels[i] = (muddy ? Muddied(texel, _mud[i] / 255f, grit) : texel).Packed;
            }
        });
        return texture;
    }

    /// <summary>White, in all channels, inside the patches.</summary>
    public Texture RustMask(int grownBy)
    {
        var mask = new Texture(Size, Size) { Name = $"{_id} rust mask" };
        for (int i = 0; i < _rust.Length; i++)
        {
            if (_rust[i] == 0)
                continue;

            // Only a patch's edge has anything to add round it.
            var (y, x) = Math.DivRem(i, Size);
            int reach = IsRusty(x - 1, y) && IsRusty(x + 1, y) && IsRusty(x, y - 1) && IsRusty(x, y + 1) ? 0 : grownBy;
            int left = Math.Max(x - reach, 0), right = Math.Min(x + reach, Size - 1);
            for (int row = Math.Max(y - reach, 0); row <= Math.Min(y + reach, Size - 1); row++)
                mask.Texels.AsSpan(row * Size + left, right - left + 1).Fill(uint.MaxValue);
        }
        return mask;
    }

    /// <summary>Dust everywhere, mud low down, and streaks running down the sides.</summary>
    private static float MudAt(Vector3 point, Vector3 normal, Vector3 seed) => 0.27f
        + 0.42f * Smooth(0.88f, 0.25f, point.Y)
        + 0.62f * (Noise.Clouds(point * 3.5f + seed) - 0.36f)
        + 0.24f * (Noise.Value(point * new Vector3(22, 1.6f, 22)) - 0.45f) * (1 - Abs(normal.Y))
        + 0.04f * Clamp01(normal.Y);

    /// <summary>The middles and radii of the patches, well apart on the sides, the ends and the bonnet.</summary>
    private static Vector4[] ScatterBlooms(SurfaceMap map, int cabinStart, Random random)
    {
        var blooms = new List<Vector4>();
        for (int attempt = 0; attempt < 1500; attempt++)
        {
            SurfaceTexel texel = random.OneOf(random.OneOf(map.Tiles).Texels);
            bool suits = texel.Index < cabinStart && Exposure(texel) > 0.9f && texel.Position.Y > LowestRust + 0.1f;

            // Rust starts low, so the lower panels have the first pick.
            suits &= texel.Position.Y < LowestRust + 0.2f + attempt / 800f;
            if (suits && blooms.TrueForAll(bloom => Vector3.Distance(bloom.AsVector3(), texel.Position) > BloomSpacing))
                blooms.Add(new(texel.Position, random.Range(0.46f, 0.62f)));
        }
        return [.. blooms];
    }

    private static float Exposure(SurfaceTexel texel) => texel.Position.Y is < LowestRust or > HighestRust
        ? 0
        : Smooth(LowestRust - 0.1f, LowestRust + 0.1f, texel.Position.Y)
            * (texel.Position.Z < 0.3f ? Smooth(0.95f, 0.6f, texel.Normal.Y) : 1);

    private static float ProneToRust(SurfaceTexel texel, Vector4[] blooms)
    {
        float nearness = 0;
        foreach (Vector4 bloom in blooms)
            nearness = Max(nearness, 1 - Vector3.Distance(bloom.AsVector3(), texel.Position) / bloom.W);
        return (nearness * 0.55f + Noise.Clouds(texel.Position * 6) * 0.45f) * Exposure(texel);
    }

    private static Color Rusted(Color paint, float depth, float grit)
    {
        Color flaking = Lerp(paint, Stain, 0.25f + depth * 5);
        Color bare = Lerp(Rust, Rot, Smooth(0.2f, 0.95f, depth + grit * 0.75f));
        return Lerp(flaking, bare, Smooth(0.09f, 0.13f, depth + grit * 0.16f));
    }

    private static Color Muddied(Color paint, float amount, float grit)
    {
        float caked = Smooth(0.61f, 0.67f, amount + grit * 0.3f), film = Smooth(0.05f, 0.55f, amount + grit * 0.05f);
        float cover = Max(Lerp(0.16f, 0.86f, film), caked * 0.97f);

        // Brown laid straight over blue turns purple, so the paint is greyed first.
        float grey = paint.R * 0.3f + paint.G * 0.55f + paint.B * 0.15f;
        Color dulled = Lerp(paint, new Color(grey, grey, grey * 0.9f), cover * 0.55f);
        return Lerp(dulled, Lerp(Dust, WetMud, caked) * (1 + grit * 0.1f), cover);
    }

    private static byte ToByte(float share) => (byte)(Clamp01(share) * 255);

    private bool IsRusty(int x, int y) => x is >= 0 and < Size && y is >= 0 and < Size && _rust[y * Size + x] > 0;

    /// <summary>Turns proneness into patches that cover the same share of every model.</summary>
    private void KeepWorstRust(SurfaceMap map)
    {
        var texelsAt = new int[256];
        foreach (SurfaceTexel texel in map.Tiles.SelectMany(tile => tile.Texels).Where(texel => texel.Depth == 0))
            texelsAt[_rust[texel.Index]]++;

        int threshold = 255;
        for (float wanted = texelsAt.Sum() * RustShare; wanted > 0 && threshold > 0; threshold--)
            wanted -= texelsAt[threshold];
        for (int i = 0; i < _rust.Length; i++)
            _rust[i] = (byte)Clamp((_rust[i] - threshold) * 5 / 2, 0, 255);
    }
}
