using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Threading;
using Pomelune.Builder;
using Pomelune.Engine;

namespace Pomelune.Tests.Harness;

/// <summary>
/// Runs a test's body in a game instance of its own, which goes when the body returns. What the body captures is
/// copied in, so it hands results out through a framework collection, and a body that assigns to a captured local fails.
/// Two runs over one <see cref="TempFolder"/> are a restart.
/// </summary>
public static partial class Sandbox
{
    public static string ContentFolder => Path.Join(AppContext.BaseDirectory, "data");

    /// <summary>Fresh statics and nothing started.</summary>
    public static void Isolated(Action body) => Isolated(body, body);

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
    public static void WithEngine(string dataFolder, string contentFolder, Action<TestHost> body) => Isolated(
        () =>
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
        },
        body);

    /// <summary>Runs <paramref name="body"/>, which is <paramref name="test"/>'s or wraps it, in a context of its own.</summary>
    private static void Isolated(Action body, Delegate test)
    {
        Unloading.AssertNoneHeld();
        var context = new GameContext();
        try
        {
            var carrier = new Carrier(context);
            OnThreadOfItsOwn((Action)carrier.Carry(body)!);
            carrier.AssertUnwritten();
        }
        finally
        {
            Unloading.Unload(context, NameOf(test));
        }
    }

    /// <summary>
    /// Runs the game on a thread that ends before its context is unloaded. The framework's generic code over the game's
    /// types keeps state of each thread that ran it, such as the array pool's buckets of each element type; that state
    /// belongs to the context, and a thread of the pool that outlived it would later write into memory the unloaded
    /// context no longer owns. The thread starts in the caller's culture, and whatever culture the body sets ends with it.
    /// </summary>
    private static void OnThreadOfItsOwn(Action body)
    {
        var (culture, language) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, language);
            try
            {
                body();
            }
            catch (Exception thrown)
            {
                failure = ExceptionDispatchInfo.Capture(thrown);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    /// <summary>The test method that a lambda was written in.</summary>
    private static string NameOf(Delegate test)
    {
        var type = test.Method.DeclaringType!;
        while (type.DeclaringType is { } outer && type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
        {
            type = outer;
        }

        var method = test.Method.Name;
        return $"{type.FullName}.{(method.StartsWith('<') ? method[1..method.IndexOf('>')] : method)}";
    }
}
