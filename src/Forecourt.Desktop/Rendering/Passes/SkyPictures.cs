/*
 * Computes the renderer's textures texel by texel from noise and colour ramps. The sky is a
 * vertical gradient with clouds painted over it one after another, each blending with what is
 * already there. Reflection and grain are filled by a function of the texture coordinate. Nothing
 * here calls OpenGL, which lets FrameRenderer run it on another thread.
 */
using static System.MathF;

namespace Forecourt.Desktop.Rendering.Passes;

/// <summary>The textures that belong to the renderer itself: the sky, what shiny things reflect, and fine noise.</summary>
internal static class SkyPictures
{
    /// <summary>
    /// Matches the dome, where the picture spans 180 degrees across and 60 up. Changing one alone
    /// would stretch the clouds.
    /// </summary>
    private const int SkyWidthOverHeight = 3;

    /// <summary>Half of the horizon, which the dome shows twice, up to 60 degrees, with heaped clouds.</summary>
    public static Texture Sky()
    {
        const int Height = 768;
        // A fixed seed gives the same sequence of cloud shapes each time the sky is painted.
        var random = new Random(11);
        var sky = new Texture(Height * SkyWidthOverHeight, Height) { KeepsTexels = false };
        for (int y = 0; y < Height; y++)
            sky.Texels.AsSpan(y * sky.Width, sky.Width).Fill(Gradient((y + 0.5f) / Height).Packed);
        // Clouds step evenly sideways while the remainder of i * 0.618 scatters their heights
        // between 0.07 and 0.47: cloud 2 gets 0.07 + 0.236 * 0.4, about 0.164.
        for (int i = 0; i < 15; i++)
            new Cloud(new(0.25f + i * 0.18f, 0.07f + i * 0.618f % 1 * 0.4f), random).PaintOn(sky);
        return sky;
    }

    /// <summary>An equal-area disc with the zenith in the middle, at half brightness so that it can exceed white.</summary>
    public static Texture Reflection() => new Texture(256, 256) { KeepsTexels = false }.Fill(uv =>
    {
        Vector2 disc = uv * 2 - Vector2.One, compass = disc.Normalized;
        // The square makes equal areas of disc cover equal areas of sky: 1 in the middle, 0 at a
        // radius of about 0.707, and -1 straight down at the rim.
        float up = 1 - 2 * disc.LengthSquared();
        Color sky = Lerp(Color.White, Color.Hex(0x4F76AD), Smooth(0.05f, 0.55f, up));
        sky = Lerp(sky, Color.White, Smooth(0.55f, 0.6f, Noise.Clouds(new(disc * 4.2f + new Vector2(7), 1))) * 0.9f);

        // A dark band and a hard skyline are what make paint read as glossy.
        float band = Smooth(0.3f, 0.36f, up) * Smooth(0.5f, 0.44f, up);
        sky *= 1 - 0.55f * band * Smooth(0.35f, 0.6f, Noise.Value(new(compass * 2 + new Vector2(5), 2)));
        // Noise taken by compass direction alone gives each bearing one skyline height, between
        // -0.03 and 0.14.
        float skyline = -0.03f + 0.17f * Smooth(0.4f, 0.62f, Noise.Value(new(compass * 3.5f + new Vector2(9), 0)));
        Color land = Lerp(Color.Hex(0x141C20), Color.Hex(0x6A686A), Smooth(-0.05f, -0.45f, up));
        return Lerp(land, sky, Smooth(-0.025f, 0.025f, up - skyline));
    });

    /// <summary>Tiling noise: grit in red, clouds in green, bubbles in blue.</summary>
    public static Texture Grain() =>
        new Texture(256, 256) { Repeats = true, HasMipmaps = true, KeepsTexels = false }.Fill(uv => new(
            Noise.Value(new(uv * 128, 0), 128),
            Noise.Clouds(new(uv * 16, 3), 16),
            1 - Square(ToNearestBubble(uv * 32)) * 1.6f));

    /// <summary>
    /// Expects coordinates that are not negative, since the casts cut towards zero. Each cell holds
    /// one bubble, so the nine cells around the point are searched.
    /// </summary>
    private static float ToNearestBubble(Vector2 point)
    {
        float nearest = 1;
        for (int neighbour = 0; neighbour < 9; neighbour++)
        {
            int x = (int)point.X + neighbour % 3 - 1, y = (int)point.Y + neighbour / 3 - 1;
            // Wrapping cells at 32 makes the noise tile: cell 32 repeats cell 0, and -1 repeats
            // 31. Grain therefore scales its coordinates by exactly 32.
            var bubble = new Vector2(x + Noise.Hash(x & 31, y & 31, 1), y + Noise.Hash(x & 31, y & 31, 2));
            nearest = Min(nearest, Vector2.Distance(point, bubble));
        }

        return nearest;
    }

    /// <summary>
    /// Pale at the horizon, light blue by 0.2 and deepest from 0.6 up, which is 36 degrees on the
    /// dome.
    /// </summary>
    private static Color Gradient(float up) =>
        Lerp(Lerp(Color.Hex(0xD9EDF7), Color.Hex(0x7CC2F5), Smooth(-0.04f, 0.2f, up)),
            Color.Hex(0x2F86E6), Smooth(0.08f, 0.6f, up));

    /// <summary>A row of round puffs on a flat base, measured in heights of the sky's picture.</summary>
    private sealed class Cloud
    {
        private readonly (Vector2 Center, float Radius)[] _puffs = new (Vector2, float)[11];
        private readonly Vector2 _base;
        private readonly float _size;

        public Cloud(Vector2 at, Random random)
        {
            (_base, _size) = (at, 0.028f + at.Y * random.Range(0.1f, 0.2f));
            for (int i = 0; i < _puffs.Length; i++)
            {
                // Runs from -1 to 1 across the puffs, and the outermost shrink to 0.38 of the
                // middle's scale, so the cloud tapers.
                float along = i / 5f - 1, radius = _size * (1 - 0.62f * Abs(along)) * random.Range(0.45f, 0.8f);
                _puffs[i] = (at + new Vector2(along * _size * 1.8f, radius * random.Range(0.2f, 1.1f)), radius);
            }
        }

        public void PaintOn(Texture sky)
        {
            // Puffs reach at most about 2.1 sizes sideways and 1.7 up, so this box crops none of
            // them there.
            Vector2 low = (_base - new Vector2(2.5f, 0.5f) * _size) * sky.Height;
            Vector2 high = (_base + new Vector2(2.5f, 1.9f) * _size) * sky.Height;
            for (int y = Math.Max((int)low.Y, 0); y < Min(high.Y, sky.Height); y++)
            {
                for (int x = Math.Max((int)low.X, 0); x < Min(high.X, sky.Width); x++)
                    sky[x, y] = Over(sky[x, y], new Vector2(x, y) / sky.Height);
            }
        }

        private Color Over(Color behind, Vector2 point)
        {
            float inside = Inside(point);
            if (inside < -0.01f)
                return behind;

            float ragged = Noise.Clouds(new(point * 60, 0)) - 0.5f, height = point.Y - _base.Y;
            // The first factor fades the puffs' rim, and the second cuts everything below the
            // base, which makes the underside flat. The noise roughens both.
            float cover = Smooth(0, 0.005f, inside + ragged * 0.014f) * Smooth(-0.006f, 0.006f, height + ragged * 0.012f);
            // Positive where the cloud gets thinner towards the upper left, so that side is lit.
            float towardsSun = inside - Inside(point + new Vector2(-0.25f, 0.3f) * _size);
            Color cloud =
                Lerp(Color.Hex(0xC0D6F0), Color.Hex(0xFFFEFA), Smooth(-0.15f, 0.75f, (height + towardsSun * 0.9f) / _size));
            return Lerp(behind, cloud, cover * (0.6f + 0.4f * Smooth(0.05f, 0.2f, point.Y)));
        }

        /// <summary>
        /// The greatest depth within any puff, negative outside them all: 0.02 from the centre of a
        /// puff of radius 0.05 gives 0.03.
        /// </summary>
        private float Inside(Vector2 point)
        {
            float deepest = float.MinValue;
            foreach (var (center, radius) in _puffs)
                deepest = Max(deepest, radius - Vector2.Distance(point, center));
            return deepest;
        }
    }
}
