namespace Forecourt.Game.Core.DevTools;

public enum TabType { PlayerController, Progression, Performance, FTUE, Negotiation, CarSpawn, DataManagement }

public enum FieldType { Toggle, Button, RangeInt, RangeFloat, InputInt, InputFloat, InputString, DropdownEnum }

/// <summary>Shows a member of a component or data asset in the developer panel. Members with one label share a row.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Class)]
public sealed class DevToolAttribute(TabType tab, string name, FieldType field) : Attribute
{
    public TabType Tab { get; } = tab;

    /// <summary>The row's label; when empty, it is made from the member's name.</summary>
    public string Name { get; } = name;

    public FieldType Field { get; } = field;
}
