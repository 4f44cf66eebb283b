using System.Reflection;
using System.Runtime.Loader;

namespace Pomelune.Tests.Harness;

/// <summary>A fresh copy of our own assemblies, and so of all their statics. Everything else is shared.</summary>
internal sealed class GameContext : AssemblyLoadContext
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<object, object> carried = new(ReferenceEqualityComparer.Instance);

    /// <summary>The same value for use inside this context: a copy where its type is ours, and itself otherwise.</summary>
    public object? Carry(object? value)
    {
        if (value is null || carried.TryGetValue(value, out _))
        {
            return value is null ? null : carried[value];
        }

        var type = Map(value.GetType());
        return value switch
        {
            Delegate call when IsOurs(call.Method.Module.Assembly.GetName()) => Map(call.Method).CreateDelegate(type, Carry(call.Target)),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
            Array array => CarryArray(array, type),
            _ => CarryFields(value, type),
        };
    }

    public MethodInfo Map(MethodInfo method) => (MethodInfo)Map(method.Module.Assembly).ManifestModule.ResolveMethod(method.MetadataToken)!;

    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Pomelune", StringComparison.OrdinalIgnoreCase);

    private Assembly Map(Assembly assembly) => IsOurs(assembly.GetName()) ? LoadFromAssemblyName(assembly.GetName()) : assembly;

    private Type Map(Type type) =>
        type.IsArray ? Map(type.GetElementType()!).MakeArrayType()
        : type.IsConstructedGenericType ? Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)])
        : IsOurs(type.Assembly.GetName()) ? Map(type.Assembly).ManifestModule.ResolveType(type.MetadataToken)
        : type;

    private Array CarryArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(Carry(array.GetValue(i)), i);
        }

        return copy;
    }

    private object CarryFields(object value, Type type)
    {
        var copy = carried[value] = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        for (var (from, to) = (value.GetType(), type); from is not null; (from, to) = (from.BaseType, to.BaseType!))
        {
            foreach (var field in from.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                to.GetField(field.Name, Fields)!.SetValue(copy, Carry(field.GetValue(value)));
            }
        }

        return copy;
    }
}
