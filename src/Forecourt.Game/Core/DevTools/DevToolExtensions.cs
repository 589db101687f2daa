using System.Reflection;
using System.Text;

namespace Forecourt.Game.Core.DevTools;

/// <summary>Finds what is marked for the developer panel.</summary>
public static class DevToolExtensions
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Summary> Cache = [];

    /// <summary>The marked components in scene order, inactive ones included, and then the marked assets.</summary>
    public static List<object> FindFieldsWithDevToolAttribute(IEnumerable<DataAsset> assets) =>
    [
        .. Scene.FindAll<Component>(includeInactive: true).Concat<object>(assets.Distinct())
            .Where(found => GetAttributeSummary(found.GetType()).Any),
    ];

    /// <summary>Fields, then methods, then properties, each in the order of their declaration.</summary>
    public static IEnumerable<DevMember> MarkedMembers(object target) =>
        GetAttributeSummary(target.GetType()).Members
            .Select(member => new DevMember(target, member, member.GetCustomAttribute<DevToolAttribute>()!));

    public static string Nicify(string name)
    {
        var label = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsWhiteSpace(name[i - 1]))
                label.Append(' ');
            label.Append(i == 0 ? char.ToUpperInvariant(name[i]) : name[i]);
        }

        return label.ToString();
    }

    private static Summary GetAttributeSummary(Type type)
    {
        if (Cache.TryGetValue(type, out Summary? known))
            return known;

        MemberInfo[] members =
        [
            .. Marked(type, level => level.GetFields(Declared)),
            .. Marked(type, level => level.GetMethods(Declared)),
            .. Marked(type, level => level.GetProperties(Declared)),
        ];
        return Cache[type] = new(members.Length > 0 || type.IsDefined(typeof(DevToolAttribute), inherit: true), members);
    }

    // A base type's private members show only when that type is asked itself.
    private static IEnumerable<MemberInfo> Marked(Type? type, Func<Type, MemberInfo[]> kind) =>
        type is null || type == typeof(Component)
            ? []
            : kind(type)
                .Where(member => member.IsDefined(typeof(DevToolAttribute), inherit: false))
                .OrderBy(member => member.MetadataToken)
                .Concat(Marked(type.BaseType, kind));

    private sealed record Summary(bool Any, MemberInfo[] Members);
}
