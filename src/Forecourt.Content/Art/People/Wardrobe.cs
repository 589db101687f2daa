/*
 * Turns the cast into skin data with a detailed and a light body mesh, plus a prop for a cap or
 * glasses where the person has them. Meshes are handed over as functions that call Figure.Model or
 * Headwear.
 */
using Forecourt.Content.Art.People.Figures;
using Forecourt.Game.Customers.Characters;

namespace Forecourt.Content.Art.People;

/// <summary>The cast as skins that a customer can wear.</summary>
public static class Wardrobe
{
    public static IReadOnlyList<CharacterSkinData> Men { get; } = [.. Cast.Men.Select(SkinOf)];
    public static IReadOnlyList<CharacterSkinData> Women { get; } = [.. Cast.Women.Select(SkinOf)];

    private static CharacterSkinData SkinOf(Person person) => new(person.Name)
    {
        Lod0 = new(new(() => Figure.Model(person, detailed: true)), Materials.Lit),
        Lod1 = new(new(() => Figure.Model(person, detailed: false)), Materials.Lit),
        Props = [.. PropsOf(person)],
    };

    /// <summary>
    /// Cap and glasses are independent, so this gives none, one or two props, the cap first.
    /// </summary>
    private static IEnumerable<PropData> PropsOf(Person person)
    {
        if (person.Cap is { } cloth)
            yield return new(new(() => Headwear.Cap(person, cloth)), Materials.Lit);
        if (person.Glasses is { } frame)
            yield return new(new(() => Headwear.Glasses(person, frame)), Materials.Lit);
    }
}
