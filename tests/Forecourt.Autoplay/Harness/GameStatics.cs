using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Forecourt.Game.Core.Services;
using Forecourt.Spare.Core;

namespace Forecourt.Autoplay.Harness;

/// <summary>Puts the game's static events, instances and registries back to how a new process finds them.</summary>
public static class GameStatics
{
    private static readonly Action[] Resets =
    [
        .. new[] { typeof(ServiceLocator).Assembly, typeof(FPSManager).Assembly }.SelectMany(HoldersOfStatics)
            // Services leave the locator as their scene goes.
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type != typeof(ServiceLocator))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsLiteral)
            .Select(ResetOf)
            .OfType<Action>(),
    ];

    /// <summary>
    /// The assembly's types that can hold statics: those that are not generic, and the generic bases that they close,
    /// whose statics each closing has apart.
    /// </summary>
    public static IEnumerable<Type> HoldersOfStatics(Assembly assembly) => assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(ClosedBases)
        .Distinct();

    public static void Reset()
    {
        foreach (Action reset in Resets)
            reset();
    }

    private static IEnumerable<Type> ClosedBases(Type type)
    {
        yield return type;
        for (Type? next = type.BaseType; next is not null; next = next.BaseType)
        {
            if (next.IsConstructedGenericType && next.Assembly == type.Assembly)
                yield return next;
        }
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
