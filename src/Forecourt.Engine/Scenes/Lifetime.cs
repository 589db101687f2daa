using System.Diagnostics.CodeAnalysis;

namespace Forecourt.Engine.Scenes;

/// <summary>Something that can be destroyed while references to it are still held.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Lifetime
{
    /// <summary>False for null and for anything destroyed. Use it in place of a null check on a held reference.</summary>
    public static bool Exists([NotNullWhen(true)] this object? thing) =>
        thing is not (null or IDestructible { IsDestroyed: true });

    /// <summary>Lets <c>?.</c> and <c>??</c> treat a destroyed thing as missing.</summary>
    public static T? OrNull<T>(this T? thing) where T : class => thing.Exists() ? thing : null;
}
