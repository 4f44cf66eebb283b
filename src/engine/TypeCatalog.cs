using System.Reflection;

namespace Pomelune.Engine;

/// <summary>The types that content may name: the public ones of the engine and of the assemblies added here.</summary>
public static class TypeCatalog
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static volatile ILookup<string, Type> byName = Index(typeof(TypeCatalog).Assembly);

    public static IEnumerable<Type> Types => byName.SelectMany(types => types);

    /// <summary>Counts the additions, so that what is derived from the catalog can tell when it is out of date.</summary>
    internal static int Generation { get; private set; }

    public static void Add(params Assembly[] assemblies)
    {
        byName = Index(assemblies);
        Generation++;
    }

    /// <summary>The concrete subclass of <typeparamref name="TBase"/> with that plain name, if there is one.</summary>
    public static Type? Find<TBase>(string name) =>
        byName[name].FirstOrDefault(type => !type.IsAbstract && type.IsAssignableTo(typeof(TBase)));

    private static ILookup<string, Type> Index(params Assembly[] added)
    {
        lock (Assemblies)
        {
            Assemblies.UnionWith(added);
            return Assemblies.SelectMany(assembly => assembly.ExportedTypes).ToLookup(type => type.Name);
        }
    }
}
