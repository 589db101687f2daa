using Forecourt.Game.Core.DevTools.Fields;

namespace Forecourt.Game.Core.DevTools;

/// <summary>One row of the developer panel: a label, and a widget for each member that bears it.</summary>
public sealed class DevProperty : Component
{
    private readonly List<FieldBase> _fields = [];

    public required Label Label { get; init; }
    public required SceneObject FieldParent { get; init; }
    public required IReadOnlyDictionary<FieldType, Template<FieldBase>> FieldPrefabs { get; init; }

    public IReadOnlyList<FieldBase> Fields => _fields;

    public FieldBase? AddField(FieldType fieldType)
    {
        if (!FieldPrefabs.TryGetValue(fieldType, out Template<FieldBase>? template))
        {
            Log.Error($"Dev Panel: Dev Field Prefab not found for {fieldType}");
            return null;
        }

        _fields.Add(template.Spawn(FieldParent));
        return _fields[^1];
    }

    /// <summary>Makes a value and a button one control: committing the value then runs the button's method.</summary>
    public void LinkButton()
    {
        if (_fields.Find(field => field is not ButtonField) is not { } value
            || _fields.Find(field => field is ButtonField) is not { } button)
            return;

        value.AddListener(button.Commit);
        button.Owner.Active = false;
    }
}
