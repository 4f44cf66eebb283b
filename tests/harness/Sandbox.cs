using Pomelune.Builder;
using Pomelune.Engine;

namespace Pomelune.Tests.Harness;

/// <summary>
/// Runs a test's body in a game instance of its own. What the body captures is copied in, so it hands results out
/// through a framework collection, and a body that assigns to a captured local fails. Two runs over one
/// <see cref="TempFolder"/> are a restart.
/// </summary>
public static partial class Sandbox
{
    public static string ContentFolder => Path.Join(AppContext.BaseDirectory, "data");

    /// <summary>Fresh statics and nothing started.</summary>
    public static void Isolated(Action body)
    {
        var carrier = new Carrier(new GameContext());
        var inside = (Action)carrier.Carry(body)!;
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            inside();
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        carrier.AssertUnwritten();
    }

    /// <summary>A started engine with the built content, an empty scene and an empty data folder.</summary>
    public static void WithEngine(Action<TestHost> body)
    {
        using var data = new TempFolder();
        WithEngine(data, body);
    }

    /// <summary>The test fails if an exception was logged that the body did not take with <see cref="TestHost.TakeExceptions"/>.</summary>
    public static void WithEngine(TempFolder data, Action<TestHost> body) => WithEngine(data, ContentFolder, body);

    /// <summary>As <see cref="WithEngine(TempFolder, Action{TestHost})"/>, over content of the test's own, such as a <see cref="TestContent"/>.</summary>
    public static void WithEngine(TempFolder data, string contentFolder, Action<TestHost> body) => WithEngine(data.Path, contentFolder, body);

    /// <summary>As <see cref="WithEngine(TempFolder, Action{TestHost})"/>, over a data folder that outlives the run.</summary>
    public static void WithEngine(string dataFolder, string contentFolder, Action<TestHost> body) => Isolated(() =>
    {
        var host = new TestHost(contentFolder, dataFolder);
        TypeCatalog.Add([.. GameAssemblies.All, typeof(Sandbox).Assembly]);
        Runtime.Start(host);
        try
        {
            Runtime.Run(() => body(host));
        }
        finally
        {
            host.AssertNoExceptions();
        }
    });
}
