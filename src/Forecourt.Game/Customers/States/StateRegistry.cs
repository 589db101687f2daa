/*
 * Maps enumeration values to state classes and creates states from them. Lookups go through
 * HasState, which triggers the one scan of the assembly, so callers need not call Initialize
 * first.
 */
using System.Reflection;

namespace Forecourt.Game.Customers.States;

/// <summary>Knows which state class stands for each enumeration value.</summary>
public static class StateRegistry
{
    /// <summary>
    /// Boxed enumeration values are equal only if type and number both match, so two enumerations
    /// can share numbers without clashing.
    /// </summary>
    private static readonly Dictionary<Enum, Type> Bindings = [];
    private static bool _isInitialized;

    /// <summary>Collects the game's <see cref="StateMappingAttribute"/>s, once.</summary>
    public static void Initialize()
    {
        if (_isInitialized)
            return;

        foreach (Type stateType in typeof(StateRegistry).Assembly.GetTypes().Where(typeof(IState).IsAssignableFrom))
        {
            foreach (StateMappingAttribute mapping in stateType.GetCustomAttributes<StateMappingAttribute>())
                RegisterState(mapping.EnumType, mapping.EnumValue, stateType);
        }

        // Set last, so a scan that throws is tried again on the next lookup.
        _isInitialized = true;
        Log.Info($"[StateRegistry] Initialized with {Bindings.Count} state mappings");
    }

    /// <summary>
    /// The last registration for a value wins, with a warning.
    /// </summary>
    public static void RegisterState(Type enumType, int enumValue, Type stateType)
    {
        var value = (Enum)Enum.ToObject(enumType, enumValue);
        if (Bindings.ContainsKey(value))
            Log.Warning($"[StateRegistry] Overwriting state mapping for {enumType.Name}.{value}");
        Bindings[value] = stateType;
    }

    public static bool HasState<TEnum>(TEnum enumValue) where TEnum : struct, Enum
    {
        Initialize();
        return Bindings.ContainsKey(enumValue);
    }

    public static Type? GetStateType<TEnum>(TEnum enumValue) where TEnum : struct, Enum
    {
        if (HasState(enumValue))
            return Bindings[enumValue];

        Log.Error($"[StateRegistry] No state registered for {typeof(TEnum).Name}.{enumValue}");
        return null;
    }

    /// <summary>
    /// Null when nothing is bound. The class needs a public constructor without parameters and must
    /// implement IState, or this throws.
    /// </summary>
    public static IState? CreateState<TEnum>(TEnum enumValue) where TEnum : struct, Enum =>
        GetStateType(enumValue) is { } stateType ? (IState?)Activator.CreateInstance(stateType) : null;
}
