/*
 * Finds by reflection which fields and properties of a class count as authored, and reads or
 * writes them through one type whichever kind they are. Of collects a class's members once and
 * caches them for the process; Find then picks one out of that array by key, and Get and Set apply
 * it to an object. Instances hold no target, so all objects of a class share them.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>A field or property that content sets and instantiating copies.</summary>
internal sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = new();

    private readonly MemberInfo member;
    private bool? rejectsNull;

    private AuthoredMember(MemberInfo member)
    {
        this.member = member;
        Type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        // A member that qualifies only by being public and settable has no attribute, so it is
        // never required.
        MustBeStated = member.GetCustomAttribute<AuthoredAttribute>()?.Required ?? false;
    }

    public string Name => member.Name;

    /// <summary>The name as content writes it.</summary>
    public string Key => char.ToLowerInvariant(Name[0]) + Name[1..];

    public Type Type { get; }
    public bool MustBeStated { get; }
    /// <summary>
    /// Worked out on first use and kept. Value types, int? included, give false, as does a
    /// reference type from code without nullable annotations, whose state is Unknown.
    /// </summary>
    public bool RejectsNull => rejectsNull ??= !Type.IsValueType && Nullability().ReadState == NullabilityState.NotNull;

    /// <summary>The authored members of a class, those of its base classes first.</summary>
    public static AuthoredMember[] Of(Type type) => Known.GetOrAdd(type, Collect);

    /// <summary>The member that a key names. Case matters only where it tells two members apart.</summary>
    public static AuthoredMember? Find(AuthoredMember[] members, string key)
    {
        AuthoredMember? found = null;
        foreach (var candidate in members)
        {
            if (candidate.Name == key)
                return candidate;
            // Only a fallback, so the loop goes on in case a later name matches exactly. Among
            // several loose matches the first wins, which favours base classes.
            if (candidate.Name.Equals(key, StringComparison.OrdinalIgnoreCase))
                found ??= candidate;
        }
        return found;
    }

    public object? Get(object target) =>
        member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);

    public void Set(object target, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)member).SetValue(target, value);
    }

    /// <summary>
    /// NullabilityInfoContext is not thread-safe and members are shared through the static cache,
    /// so each call makes its own.
    /// </summary>
    private NullabilityInfo Nullability() =>
        member is FieldInfo field
            ? new NullabilityInfoContext().Create(field)
            : new NullabilityInfoContext().Create((PropertyInfo)member);

    // Reflection does not list a base class's private members, hence the walk.
    private static AuthoredMember[] Collect(Type type)
    {
        var isComponent = type.IsAssignableTo(typeof(Component));
        // The explicit attribute is tested first, so it admits private members and outweighs
        // NotAuthored. Components get in by it alone.
        var own = type.GetMembers(Declared)
            .Where(member => member.IsDefined(typeof(AuthoredAttribute), false) || (!isComponent && IsOpen(member)))
            .Select(member => new AuthoredMember(member));
        return [.. type.BaseType is { } parent ? Of(parent) : [], .. own];
    }

    /// <summary>
    /// An init accessor counts as a public setter; readonly fields and indexers are left out.
    /// </summary>
    private static bool IsOpen(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field is { IsPublic: true, IsInitOnly: false },
            PropertyInfo property => property is { CanRead: true, SetMethod.IsPublic: true }
                && property.GetIndexParameters().Length == 0,
            _ => false,
        } && !member.IsDefined(typeof(NotAuthoredAttribute));
}
