/*
 * Finds by reflection the fields and properties of a type that carry the authored mark, and wraps
 * each in a getter and setter that take the owning object. Of collects a type's members once and
 * keeps the array for later calls, and Find searches that same array by name. The array is handed
 * out uncopied, so callers must not change it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pomelune.Engine.Scenes;

/// <summary>One field or property marked <see cref="AuthoredAttribute"/>.</summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = new();

    /// <summary>Whether it points at another part of the same tree.</summary>
    public bool IsLink => Type == typeof(Node) || Type.IsAssignableTo(typeof(Component));

    public static AuthoredMember[] Of(Type type) => Known.GetOrAdd(type, Collect);

    /// <summary>
    /// Ignores case and gives null when nothing matches.
    /// </summary>
    public static AuthoredMember? Find(Type type, string name) =>
        Array.Find(Of(type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Reflection leaves out a base class's private members when asked about a derived type, so an
    /// authored member must not be private if subclasses are to have it.
    /// </summary>
    private static AuthoredMember[] Collect(Type type) =>
    [
        .. type.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(member => member is FieldInfo or PropertyInfo && member.IsDefined(typeof(AuthoredAttribute)))
            .Select(Describe),
    ];

    private static AuthoredMember Describe(MemberInfo member) => member switch
    {
        FieldInfo field => new(field.Name, field.FieldType, field.GetValue, field.SetValue),
        PropertyInfo property => new(property.Name, property.PropertyType, property.GetValue, property.SetValue),
        _ => throw new ArgumentException("Only fields and properties are authored.", nameof(member)),
    };
}
