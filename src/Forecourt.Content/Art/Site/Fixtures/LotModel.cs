using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>The paving and markings of a sale lot. All of it is flat and has no collider.</summary>
public static class LotModel
{
    /// <param name="number">From 1.</param>
    public static SceneObject Build(int number) => Piece.Build("Lot markings", piece =>
    {
        piece.Tiles(default, LotPlan.Width + 0.5f, LotPlan.Length + 0.5f, 0.62f, Palette.Paving);
        piece.Ground.Flat(
            Vector3.Up * (Roadwork.Slab + Roadwork.Paint) / 2,
            LotPlan.Width - 0.3f,
            LotPlan.Length - 0.3f,
            Color.Hex(0x3f8f9c));
        foreach (var (from, to) in Roadwork.Sides(LotPlan.Width - 0.3f, LotPlan.Length - 0.3f))
            piece.Line(from, to, Palette.Yellow, 0.12f);

        piece.Stencil(Signs.ForSale, new(new(0, 0, 2.45f), 180), 2.6f);
        piece.Stencil(Signs.Numbers[number - 1], new(new(0, 0, 1.1f), 180), 1.3f);
    }).ToObject();
}
