using System.Collections;
using System.Reflection;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Tests.Content.Art.Site;

public sealed class SignAtlasTests
{
    /// <summary>Every sign that the site letters, from its properties, its lists and its tables alike.</summary>
    private static List<Sign> AllSigns()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        IEnumerable<object?> values = typeof(Signs).GetFields(Static).Select(field => field.GetValue(null))
            .Concat(typeof(Signs).GetProperties(Static).Where(property => property.PropertyType != typeof(Material))
                .Select(property => property.GetValue(null)));
        return [.. values.SelectMany(Flatten).Distinct()];
    }

    private static IEnumerable<Sign> Flatten(object? value) => value switch
    {
        Sign sign => [sign],
        IDictionary table => table.Values.Cast<object?>().SelectMany(Flatten),
        IEnumerable many and not string => many.Cast<object?>().SelectMany(Flatten),
        _ => [],
    };

    /// <summary>
    /// A whole site's signs, each bay's named ways in among them, have room on the page, and none is drawn over another.
    /// </summary>
    [Fact]
    public void A_whole_sites_signs_fit_on_the_page_apart()
    {
        List<Sign> signs = AllSigns();
        Assert.Contains(Signs.EntranceOf(BayKind.BodyShop, toTheRight: true), signs);

        foreach (Sign sign in signs)
        {
            Vector4 uv = sign.Uv;
            Assert.True(uv.X >= 0 && uv.Y >= 0 && uv.Z <= 1 && uv.W <= 1 && uv.X < uv.Z && uv.Y < uv.W, $"{uv} is off the page");
        }

        for (int i = 0; i < signs.Count; i++)
        {
            for (int j = i + 1; j < signs.Count; j++)
            {
                Vector4 a = signs[i].Uv, b = signs[j].Uv;
                bool apart = a.Z <= b.X || b.Z <= a.X || a.W <= b.Y || b.W <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }
}
