using System.Diagnostics.CodeAnalysis;

namespace Pomelune.Engine;

/// <summary>An engine object that can be destroyed while references to it remain.</summary>
public interface IAlive
{
    bool Destroyed { get; }
}

/// <summary>The test for a live engine object.</summary>
public static class Liveness
{
    /// <summary>False for a destroyed object and for none at all.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IAlive? thing) => thing is { Destroyed: false };
}
