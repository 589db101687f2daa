using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Forecourt.Game.Core.Services;

namespace Forecourt.Autoplay.Harness;

/// <summary>Puts the game's static events, instances and registries back to how a new process finds them.</summary>
public static class GameStatics
{
    private static readonly Action[] Resets =
    [
        .. typeof(ServiceLocator).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsLiteral)
            .Select(ResetOf)
            .OfType<Action>(),
    ];

    public static void Reset()
    {
        foreach (Action reset in Resets)
            reset();
    }

    private static Action? ResetOf(FieldInfo field)
    {
        object? first = field.GetValue(null);
        if (!field.IsInitOnly)
            return () => field.SetValue(null, first);

        // A collection that begins empty is a registry; one that begins full is a table.
        return first is IEnumerable items
            && !items.GetEnumerator().MoveNext()
            && first.GetType().GetMethod("Clear", []) is { } clear
            ? () => clear.Invoke(first, null)
            : null;
    }
}
