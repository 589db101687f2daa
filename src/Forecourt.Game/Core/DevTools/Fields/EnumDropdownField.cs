using System.Globalization;

namespace Forecourt.Game.Core.DevTools.Fields;

/// <summary>Chooses among an enumeration's values.</summary>
public sealed class EnumDropdownField : FieldBase
{
    private List<Enum> _options = [];

    public required Dropdown Dropdown { get; init; }

    /// <summary>A value that is no option shows as the first, and stays in the member until one is chosen.</summary>
    public override void RefreshValue() => SetEnumValue(Member.Read() as Enum, notify: false);

    public void SetEnumValue(Enum? value, bool notify)
    {
        if (value is null)
            return;

        Dropdown.SetSilently(Math.Max(_options.IndexOf(value), 0));
        if (notify)
            Commit();
    }

    protected override void OnBound()
    {
        _options =
        [
            .. Enum.GetValues(Member.ValueType!).Cast<Enum>()
                .OrderBy(value => Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ];
        Dropdown.SetOptions(_options.Select(value => value.ToString()));
        Dropdown.OnChanged.AddListener(_ => Commit());
    }

    protected override void SetValue()
    {
        Member.Write(_options[Dropdown.Index]);
        if (Member is { IsField: true, Target: IDevToolRefreshable owner })
            owner.OnDevPanelRefreshed();
    }
}
