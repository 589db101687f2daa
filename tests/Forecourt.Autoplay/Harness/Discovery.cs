namespace Forecourt.Autoplay.Harness;

/// <summary>Finds commands and exhibits by their type, so that adding one is adding one file.</summary>
public static class Discovery
{
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.FullName)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
