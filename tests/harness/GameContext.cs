using System.Reflection;
using System.Runtime.Loader;

namespace Pomelune.Tests.Harness;

/// <summary>
/// A fresh copy of our own assemblies, and so of all their statics, that goes once its test is over. Everything else is
/// shared, but for the assertions, whose caches of the types that they have compared would hold every game. The context
/// must hold nothing of its own types: one that is unloading holds itself until all of those are gone.
/// </summary>
internal sealed class GameContext() : AssemblyLoadContext(isCollectible: true)
{
    private const string Assertions = "xunit.assert";

    public static bool IsOurs(Assembly assembly) => IsOurs(assembly.GetName());

    /// <summary>The same type inside this context.</summary>
    public Type Map(Type type) =>
        type.IsArray ? Map(type.GetElementType()!).MakeArrayType()
        : type.IsConstructedGenericType ? Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)])
        : IsOurs(type.Assembly) ? Map(type.Assembly).ManifestModule.ResolveType(type.MetadataToken)
        : type;

    public MethodInfo Map(MethodInfo method) => (MethodInfo)Map(method.Module.Assembly).ManifestModule.ResolveMethod(method.MetadataToken)!;

    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) || name.Name == Assertions ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Pomelune", StringComparison.OrdinalIgnoreCase);

    private Assembly Map(Assembly assembly) => IsOurs(assembly) ? LoadFromAssemblyName(assembly.GetName()) : assembly;
}
