namespace Pomelune.Builder;

/// <summary>Finds the builder's commands, importers and checks, so that adding one is adding its class.</summary>
public static class Discover
{
    public static List<T> All<T>() =>
    [
        .. typeof(Discover).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
