/*
 * Draws the white sprites that widgets tint, going through Drawn for outlines and fills and
 * through Radial for a per-texel pattern. Shapes that depend on a size are made on first request
 * and kept in Made, so equal requests share one sprite. Stretchable shapes carry a border as wide
 * as their corners, with a plain strip left between.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Forecourt.Content.Screens.Kit;

/// <summary>White shapes, for an image to tint.</summary>
public static class UiShapes
{
    /// <summary>How far <see cref="Shadow"/> reaches beyond the thing that casts it.</summary>
    public const float ShadowReach = 28;

    /// <summary>A radius that rounds the ends of any bar or pill fully.</summary>
    public const float FullyRound = 200;

    private const float Middle = 4;
    /// <summary>
    /// A whole number, so that the sine meets itself where Atan2 jumps from pi to -pi and no seam
    /// shows.
    /// </summary>
    private const int Rays = 14;

    /// <summary>
    /// The kind is part of the key because a Rounded and a RoundedTop of one radius would otherwise
    /// collide. Shapes without a line width use 0.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Kind, float Measure, float Width), Sprite> Made = [];
    private static readonly Lazy<Sprite> LazySunburst = Radial(384, point =>
        Smooth(-0.12f, 0.12f, Sin(Atan2(point.Y, point.X) * Rays)) * Smooth(1, 0.15f, point.Length()));

    public static Sprite Disc { get; } = Drawn(64, (canvas, paint) => canvas.DrawCircle(32, 32, 32, paint));

    /// <summary>
    /// The side is 4 * 28 + 4 = 116, with the caster drawn from 28 to 88. The blur's sigma is a
    /// third of the reach, so it has all but faded out at the sprite's edge.
    /// </summary>
    public static Sprite Shadow { get; } = Drawn(4 * ShadowReach + Middle, border: 2 * ShadowReach, draw: (canvas, paint) =>
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowReach / 3);
        paint.MaskFilter = blur;
        canvas.DrawRoundRect(ShadowReach, ShadowReach, 2 * ShadowReach + Middle, 2 * ShadowReach + Middle, 20, 20, paint);
    });

    public static Sprite Sunburst => LazySunburst.Value;

    public static Sprite Rounded(float radius) => Made.GetOrAdd((nameof(Rounded), radius, 0), _ => Drawn(
        Side(radius), (canvas, paint) => canvas.DrawRoundRect(0, 0, Side(radius), Side(radius), radius, radius, paint), radius));

    public static Sprite RoundedTop(float radius) => Made.GetOrAdd((nameof(RoundedTop), radius, 0), _ => Drawn(
        Side(radius),
        (canvas, paint) =>
        {
            canvas.ClipRect(new(0, 0, Side(radius), Side(radius)));
            // Twice as tall as the clip, so the lower round corners fall outside it and the bottom
            // edge comes out straight.
            canvas.DrawRoundRect(0, 0, Side(radius), 2 * Side(radius), radius, radius, paint);
        },
        radius));

    /// <summary>The edge of a rounded rectangle.</summary>
    public static Sprite Frame(float radius, float width) => Made.GetOrAdd((nameof(Frame), radius, width), _ => Drawn(
        Side(radius), (canvas, paint) => Edge(canvas, paint, Side(radius), radius, width), radius));

    public static Sprite Ring(float diameter, float width) => Made.GetOrAdd((nameof(Ring), diameter, width), _ => Drawn(
        diameter, (canvas, paint) => Edge(canvas, paint, diameter, diameter / 2, width)));

    /// <summary>
    /// Two corners plus a middle that is never under 4: radius 18 gives 36 + 9 = 45, radius 4 gives
    /// 8 + 4 = 12.
    /// </summary>
    private static float Side(float radius) => 2 * radius + Max(Middle, radius / 2);

    private static void Edge(SKCanvas canvas, SKPaint paint, float side, float radius, float width)
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        // A stroke straddles its path, so the path moves in by half the width to keep the line
        // inside the sprite. A ring of 180 by 20 runs at radius 80 and covers 70 to 90.
        canvas.DrawRoundRect(width / 2, width / 2, side - width, side - width, radius - width / 2, radius - width / 2, paint);
    }

    private static Sprite Drawn(float side, Action<SKCanvas, SKPaint> draw, float border = 0) => new(side, side, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        draw(canvas, paint);
    })
    { Border = border };

    private static Lazy<Sprite> Radial(int texels, Func<Vector2, float> alpha) =>
        new(() => new(new Texture(texels, texels).Fill(uv => Color.White.Faded(alpha(uv * 2 - Vector2.One)))));
}
