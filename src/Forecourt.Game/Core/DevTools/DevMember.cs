using System.Reflection;

namespace Forecourt.Game.Core.DevTools;

/// <summary>One marked field, property or method of one object, as a widget reads, writes or calls it.</summary>
public sealed record DevMember(object Target, MemberInfo Info, DevToolAttribute Marker)
{
    public string Label => string.IsNullOrEmpty(Marker.Name) ? DevToolExtensions.Nicify(Info.Name) : Marker.Name;

    public bool IsField => Info is FieldInfo;

    /// <summary>None for a method.</summary>
    public Type? ValueType => (Info as FieldInfo)?.FieldType ?? (Info as PropertyInfo)?.PropertyType;

    /// <summary>None for a method, or for a property that can only be written.</summary>
    public object? Read() => Info switch
    {
        FieldInfo field => field.GetValue(Target),
        PropertyInfo { CanRead: true } property => property.GetValue(Target),
        _ => null,
    };

    public void Write(object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(Target, value);
        else if (Info is PropertyInfo { SetMethod: { } setter })
            Call(setter, [value]);
    }

    public void Invoke()
    {
        if (Info is MethodInfo method)
            Call(method, []);
    }

    private void Call(MethodInfo method, object?[] arguments) =>
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
