namespace Forecourt.Game.Customers.States;

/// <summary>Binds a state class to a value of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class StateMappingAttribute(Type enumType, int enumValue) : Attribute
{
    public Type EnumType { get; } =
        enumType.IsEnum ? enumType : throw new ArgumentException($"{enumType.Name} is not an enum type", nameof(enumType));

    public int EnumValue => enumValue;
}

/// <summary>Notes which states may follow a state class. The machine does not enforce it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class AllowedTransitionAttribute(params int[] targetStates) : Attribute
{
    public IReadOnlyList<int> TargetStates => targetStates;
}
