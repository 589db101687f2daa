/*
 * Finds out why objects that should be gone are still reachable. PathsTo starts from the static
 * fields of the engine and game assemblies and searches breadth first through instance fields and
 * array items, yielding a path of field names for each sought object it meets. FieldsOf and
 * MayHoldObjects call each other to leave out fields that cannot lead to an object, and the field
 * lists are cached by type.
 */
using System.Reflection;
using Forecourt.Autoplay.Harness;
using Forecourt.Game.Core.Services;

namespace Forecourt.Tests.Support;

/// <summary>Follows every reference from the engine's and the game's static fields, as the collector does.</summary>
public static class Leaks
{
    /// <summary>
    /// Reflection does not return a base class's private fields for a derived type, so each level
    /// is asked for its own and FieldsOf climbs the base types.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    public static IEnumerable<FieldInfo> StaticFieldsOf(Assembly assembly) => GameStatics.HoldersOfStatics(assembly)
        .Where(type => !type.Name.StartsWith('<'))
        .SelectMany(type => type.GetFields(Declared | BindingFlags.Static));

    /// <summary>The chains of fields by which any of these objects is still held.</summary>
    public static IEnumerable<string> PathsTo(IEnumerable<object> released)
    {
        // Objects are matched by identity, so one that merely equals a released object is not
        // reported. As an iterator, the method reads the static fields only when its result is
        // enumerated.
        HashSet<object> sought = new(released, ReferenceEqualityComparer.Instance);
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        Queue<(object? Value, string Path)> open = new(
            new[] { typeof(GameLoop), typeof(ServiceLocator) }
                .SelectMany(type => StaticFieldsOf(type.Assembly))
                .Select(field => (field.GetValue(null), $"{field.DeclaringType!.Name}.{field.Name}")));

        while (open.TryDequeue(out var next))
        {
            // Reflection objects are skipped, as they would lead into the type system. The seen
            // set ends cycles.
            if (next.Value is not { } value || value is MemberInfo || !seen.Add(value))
                continue;

            if (sought.Contains(value))
            {
                // A found object is reported once, by a shortest path, and is not searched
                // further.
                yield return $"{next.Path} = {value}";
            }
            else if (value is Array items)
            {
                // Items keep the array's own path, without an index; an array of numbers is not
                // walked at all.
                foreach (object? item in MayHoldObjects(items.GetType().GetElementType()!) ? items : Array.Empty<object>())
                    open.Enqueue((item, next.Path));
            }
            else
            {
                foreach (FieldInfo field in FieldsOf(value.GetType()))
                    open.Enqueue((field.GetValue(value), $"{next.Path}.{field.Name}"));
            }
        }
    }

    /// <summary>
    /// Primitives must be ruled out first: reflection shows Int32 with a field of type Int32, so
    /// asking for its fields would never end. An enum holds only a number and is dropped too.
    /// </summary>
    private static bool MayHoldObjects(Type type) => type is { IsPrimitive: false, IsPointer: false, IsFunctionPointer: false }
        && (!type.IsValueType || FieldsOf(type).Length > 0);

    private static FieldInfo[] FieldsOf(Type? type) =>
        type is null ? []
        : Fields.TryGetValue(type, out FieldInfo[]? known) ? known
        : Fields[type] =
        [
            .. type.GetFields(Declared | BindingFlags.Instance).Where(field => MayHoldObjects(field.FieldType)),
            .. FieldsOf(type.BaseType),
        ];
}
