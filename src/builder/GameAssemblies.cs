using System.Reflection;

namespace Pomelune.Builder;

/// <summary>The assemblies whose components and assets content may name, besides the engine's.</summary>
public static class GameAssemblies
{
    public static IReadOnlyList<Assembly> All { get; } = [Assembly.Load("Pomelune.Kits"), Assembly.Load("Pomelune.Game")];

    /// <summary>Changes whenever their code does: the fingerprint of a job whose result depends on it.</summary>
    public static string Version { get; } = string.Concat(All.Select(assembly => assembly.ManifestModule.ModuleVersionId));
}
