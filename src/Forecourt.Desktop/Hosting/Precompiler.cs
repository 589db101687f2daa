using System.Reflection;
using System.Runtime.CompilerServices;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// The runtime compiles a method when it is first called, which costs the first drive, spray or haggle a frame or two.
/// This has it compile them all beforehand, on another thread.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly string[] Assemblies =
        ["Forecourt.Engine", "Jitter2", "Forecourt.Desktop", "Forecourt.Game", "Forecourt.Content"];

    public static void Begin() => new Thread(CompileAll) { IsBackground = true, Name = nameof(Precompiler) }.Start();

    private static void CompileAll()
    {
        Type[] types = [.. Assemblies.SelectMany(name => Assembly.Load(name).GetTypes()).Where(type => !type.ContainsGenericParameters)];
        List<MethodBase> methods = [.. types.SelectMany(MethodsOf)];
        foreach (MethodBase method in methods)
        {
            // A virtual method is passed over until it has been given an entry point.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        // Code over values, such as a list of hits or the enumerator of a list of drips, is compiled apart for each
        // kind of value, and a stage's last frame would otherwise be the first to call some of it.
        foreach (Type type in ValueInstantiations(types, methods))
        {
            RuntimeTypeHandle[] arguments = [.. type.GetGenericArguments().Select(argument => argument.TypeHandle)];
            foreach (MethodBase method in MethodsOf(type))
                PrepareIfLegal(method, arguments);
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
        where !method.ContainsGenericParameters && method.GetMethodBody() is not null
        select method;

    /// <summary>The generic types with a value among their arguments that the game's fields, locals and calls name.</summary>
    private static HashSet<Type> ValueInstantiations(Type[] types, List<MethodBase> methods)
    {
        HashSet<Type> found = [];
        foreach (MethodBase method in methods)
        {
            foreach (LocalVariableInfo local in method.GetMethodBody()!.LocalVariables)
                Note(local.LocalType);
            foreach (ParameterInfo parameter in method.GetParameters())
                Note(parameter.ParameterType);
            Note((method as MethodInfo)?.ReturnType);
        }

        foreach (FieldInfo field in types.SelectMany(type => type.GetFields(Declared)))
            Note(field.FieldType);
        return found;

        void Note(Type? type)
        {
            if (type is { HasElementType: true })
                Note(type.GetElementType());
            else if (type is { IsConstructedGenericType: true, ContainsGenericParameters: false }
                && type.GetGenericArguments().Any(argument => argument.IsValueType) && found.Add(type))
                Array.ForEach(type.GetGenericArguments(), Note);
        }
    }

    // Compiling ahead is only a head start: code that the runtime will not prepare this way is compiled when first run.
    private static void PrepareIfLegal(MethodBase method, RuntimeTypeHandle[] arguments)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or NotSupportedException)
        {
        }
    }
}
