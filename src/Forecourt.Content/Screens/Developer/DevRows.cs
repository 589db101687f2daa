/*
 * Supplies the rows of the developer panel and the input widgets placed in them. Property builds a
 * row with a label and an empty holder, and gives its DevProperty the Fields table, from which a
 * widget is made by field type. The small builders below the table are shared by its entries.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.DevTools.Fields;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Developer;

/// <summary>A row of the developer panel, and the widgets that can stand in one.</summary>
internal static class DevRows
{
    /// <summary>
    /// A field of 52 in a row of 68 leaves 8 units free above and below.
    /// </summary>
    private const float Height = 52, Gap = 14;

    /// <summary>
    /// Maps a field type to a function that builds its widget and adds the matching field
    /// component. The out variables are local to each call, so two rows never share a slider or a
    /// box. A new FieldType needs an entry here before it has a widget.
    /// </summary>
    private static readonly Dictionary<FieldType, Template<FieldBase>> Fields = new()
    {
        [FieldType.Toggle] = () => Switch(out Toggle toggle).Add(new ToggleField { Toggle = toggle }),
        [FieldType.Button] = () => Enter(out Button button).Add(new ButtonField { Button = button }),
        [FieldType.RangeInt] = () =>
            Range(out Slider slider, out TextField box).Add(new RangeIntField { Slider = slider, Input = box }),
        [FieldType.RangeFloat] = () =>
            Range(out Slider slider, out TextField box).Add(new RangeFloatField { Slider = slider, Input = box }),
        [FieldType.InputInt] = () =>
            Typed(out TextField box, out Button enter).Add(new InputIntField { Input = box, Button = enter }),
        [FieldType.InputFloat] = () =>
            Typed(out TextField box, out Button enter).Add(new InputFloatField { Input = box, Button = enter }),
        [FieldType.InputString] = () =>
            Typed(out TextField box, out Button enter).Add(new InputStringField { Input = box, Button = enter }),
        [FieldType.DropdownEnum] = () => Choice(out Dropdown list, Height).Grown().Add(new EnumDropdownField { Dropdown = list }),
    };

    /// <summary>
    /// The fields are pushed to the right end, so a narrow one such as a switch stands there, while
    /// a grown one fills the space beside the 310-wide label.
    /// </summary>
    public static DevProperty Property() =>
        Row(Gap,
                Text("", TextStyle.Strong.At(24), out Label label).Wide(310),
                Row(Gap).Justified(StackAlign.End).Grown().Out(out UiRect fields))
            .Named("Property")
            .Tall(68)
            .Padded(new(22, 0, 10, 0))
            .Over(Plate(Theme.Tile))
            .Add(new DevProperty { Label = label, FieldParent = fields, FieldPrefabs = Fields });

    private static UiRect Enter(out Button button) => ToneButton("Enter", Palette.Blue, out button, height: Height).Wide(130);

    private static UiRect Typed(out TextField box, out Button enter) =>
        Row(Gap, InputField(out box, height: Height).Grown(), Enter(out enter)).Grown();

    /// <summary>
    /// The box is 130 wide like the Enter button, so the right-hand parts of different rows line
    /// up.
    /// </summary>
    private static UiRect Range(out Slider slider, out TextField box) =>
        Row(Gap, SliderBar(out slider, height: 44).Grown(), InputField(out box, height: Height).Wide(130)).Grown();
}
