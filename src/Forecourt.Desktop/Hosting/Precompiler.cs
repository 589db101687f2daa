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
        IEnumerable<MethodBase> methods =
            from name in Assemblies
            from type in Assembly.Load(name).GetTypes()
            from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            where !method.ContainsGenericParameters && method.GetMethodBody() is not null
            select method;

        foreach (MethodBase method in methods)
        {
            // A virtual method is passed over until it has been given an entry point.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
