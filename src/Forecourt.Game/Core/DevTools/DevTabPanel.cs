/*
 * Keeps one page's rows and finds them by the text of their labels, so members with equal labels
 * end up as widgets in a single row. DevPanel fills the page through AddProperty and links the
 * buttons once the rows are complete.
 */
using Forecourt.Game.Core.DevTools.Fields;

namespace Forecourt.Game.Core.DevTools;

/// <summary>One page of the developer panel: a row for each label, whichever objects its members belong to.</summary>
public sealed class DevTabPanel : Component
{
    private readonly List<DevProperty> _properties = [];

    public required SceneObject ContentRT { get; init; }
    public required Template<DevProperty> PropertyPrefab { get; init; }

    public IReadOnlyList<DevProperty> Properties => _properties;

    public FieldBase? AddProperty(string propertyName, FieldType fieldType) =>
        (FindRow(propertyName) ?? AddRow(propertyName)).AddField(fieldType);

    public void RefreshProperty()
    {
        foreach (FieldBase field in _properties.SelectMany(row => row.Fields))
            field.RefreshValue();
    }

    public void SetRangeInt(string propertyName, int min, int max)
    {
        // An unknown label gives an empty list, and widgets that don't override SetRangeInt ignore
        // the call.
        foreach (FieldBase field in FindRow(propertyName)?.Fields ?? [])
            field.SetRangeInt(min, max);
    }

    /// <summary>
    /// Run this once: a second pass would add the button's listener again, and one commit would
    /// call the method twice.
    /// </summary>
    public void LinkButtonProperties() => _properties.ForEach(row => row.LinkButton());

    private DevProperty? FindRow(string name) => _properties.Find(row => row.Label.Text == name);

    private DevProperty AddRow(string name)
    {
        DevProperty row = PropertyPrefab.Spawn(ContentRT);
        row.Label.Text = name;
        _properties.Add(row);
        return row;
    }
}
