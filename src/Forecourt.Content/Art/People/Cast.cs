/*
 * Holds the looks of the townspeople as plain data, in one list of men and one of women. An entry
 * gives the name, skin, eyes and hair first, and then whatever sets the person apart, with clothes
 * last. Figures such as Face read these values when they build a body, so a change here alters the
 * mesh and needs no other code. What an entry leaves out keeps the default of Person.
 */
namespace Forecourt.Content.Art.People;

/// <summary>The twelve people who buy and sell cars in this town.</summary>
public static class Cast
{
    /// <summary>
    /// Skin tones as 0xRRGGBB, shared between people: a change to Rosy alters Victor, Gus and Skye.
    /// Face also mixes the blush and the nose from them.
    /// </summary>
    private const uint Fair = 0xf7cfb0, Rosy = 0xf2bb9b, Golden = 0xe9b482, Tan = 0xd29566, Brown = 0xa86c45, Deep = 0x7e4d31;
    /// <summary>
    /// Shared by clothes, shoes and caps, so a change to one recolours several people.
    /// </summary>
    private const uint Navy = 0x24396b, Teal = 0x13a5b0, Coral = 0xf0533f, Yellow = 0xffb92e, Cream = 0xf6eedd, Denim = 0x3f74c0;

    /// <summary>
    /// Built once, so all readers get the same Person objects. Nose multiplies the size of the
    /// nose: Walter's 1.35 takes its half-width from 0.026 to about 0.035.
    /// </summary>
    public static IReadOnlyList<Person> Men { get; } =
    [
        new("Victor", Rosy, Eyes: 0x3a7bc8, Hairstyle.Quiff, 0x6b4226)
        {
            // Top and trousers share a colour here, which makes them one suit.
            Top = (Top.Suit, Navy, Coral), Legs = (Legwear.Trousers, Navy), Shoes = 0x6b3d22,
        },
        new("Andre", Deep, Eyes: 0x5a3418, Hairstyle.Curls, 0x241c1e)
        {
            Whiskers = Whiskers.Beard, Nose = 1.15f,
            Top = (Top.Hoodie, Coral, Cream), Legs = (Legwear.Trousers, 0x39435a), Shoes = Yellow,
        },
        new("Walter", Fair, Eyes: 0x5d8a9c, Hairstyle.Receding, 0xd5d5da)
        {
            Whiskers = Whiskers.Moustache, Nose = 1.35f, Girth = 1.18f, Glasses = 0x5a3a22,
            Top = (Top.Jumper, 0x3f9160, Cream), Legs = (Legwear.Trousers, 0xb9996b), Shoes = 0x4a3022,
        },
        new("Kenji", Golden, Eyes: 0x4a2c18, Hairstyle.Crop, 0x1f1d26)
        {
            Nose = 0.9f, Girth = 0.94f, Cap = Coral,
            Top = (Top.TShirt, Teal, Yellow), Legs = (Legwear.Shorts, 0xe3d3ac), Shoes = Coral,
        },
        new("Gus", Rosy, Eyes: 0x4b8a4a, Hairstyle.Crop, 0xc2622a)
        {
            Whiskers = Whiskers.Beard, HasFreckles = true, Nose = 1.25f, Girth = 1.14f, Cap = 0x3f9160,
            Top = (Top.Dungarees, 0xd8473c, Yellow), Legs = (Legwear.Trousers, Denim), Shoes = 0x9a6532,
        },
        new("Ravi", Brown, Eyes: 0x4a2c18, Hairstyle.Quiff, 0x221b1e)
        {
            Nose = 1.1f, Glasses = 0x23252e,
            Top = (Top.Jacket, 0x2f8df0, Yellow), Legs = (Legwear.Trousers, 0x474b57), Shoes = 0xf1f1f1,
        },
    ];

    public static IReadOnlyList<Person> Women { get; } =
    [
        new("Maya", Tan, Eyes: 0x6b3f1d, Hairstyle.Ponytail, 0x4d2a1c)
        {
            // Being in this list does not set IsWoman, so a new entry must do so itself. Face goes
            // by it for lips, lashes, brows, blush and earrings.
            IsWoman = true, Nose = 0.9f,
            Top = (Top.Jacket, Yellow, Navy), Legs = (Legwear.Trousers, Denim), Shoes = Coral,
        },
        new("Nia", Deep, Eyes: 0x5a3418, Hairstyle.Curls, 0x2e1f1c)
        {
            IsWoman = true,
            Top = (Top.TShirt, 0xfff3dc, Coral), Legs = (Legwear.Skirt, Teal), Shoes = Yellow,
        },
        new("Edith", Fair, Eyes: 0x5d8a9c, Hairstyle.Bun, 0xdcdbe4)
        {
            IsWoman = true, Girth = 1.1f, Glasses = 0xc23a58,
            Top = (Top.Jumper, 0x9a68d6, Cream), Legs = (Legwear.Skirt, 0x4c4a6e), Shoes = 0x6e3350,
        },
        new("Mei", Golden, Eyes: 0x4a2c18, Hairstyle.Bob, 0x211e2b)
        {
            IsWoman = true, Nose = 0.8f, Girth = 0.96f,
            Top = (Top.Suit, 0xd23f4c, Navy), Legs = (Legwear.Trousers, 0x2d3142), Shoes = 0x23252e,
        },
        new("Rosie", Fair, Eyes: 0x3f9a5c, Hairstyle.Flowing, 0xd2652b)
        {
            IsWoman = true, HasFreckles = true, Nose = 0.85f,
            Top = (Top.Dungarees, Cream, Yellow), Legs = (Legwear.Shorts, 0x3f9160), Shoes = 0x9a6532,
        },
        new("Skye", Rosy, Eyes: 0x3a8fd8, Hairstyle.Ponytail, 0xefc55e)
        {
            IsWoman = true, Nose = 0.85f, Cap = Navy,
            Top = (Top.Hoodie, 0xf582ae, 0xffffff), Legs = (Legwear.Trousers, 0x39435a), Shoes = Teal,
        },
    ];
}
