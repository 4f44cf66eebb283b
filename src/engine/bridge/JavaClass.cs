using System.Collections.Concurrent;
using System.Reflection;

namespace Pomelune.Engine.Bridge;

/// <summary>A handle of a class of the phone's app, reached through the desktop class marked with its name.</summary>
public class JavaClass
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static;
    private static readonly ConcurrentDictionary<string, Type> Helpers = new();

    /// <summary>
    /// The method that each name and count of arguments reaches, found once: the game asks the phone some questions
    /// every few seconds, and a search through a class's methods each time costs a frame's worth of garbage.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Helper, string Method, int Arguments, bool OnInstance), MethodInfo?> Methods = new();

    /// <exception cref="JavaException">No class of that name is present.</exception>
    public JavaClass(string className)
    {
        ClassName = className;
        Helper = Helpers.TryGetValue(className, out var known) ? known : Helpers.GetOrAdd(className, Resolve(className)
            ?? throw new JavaException($"java.lang.ClassNotFoundException: {className}"));
    }

    public string ClassName { get; }

    internal Type Helper { get; }

    public void CallStatic(string method, params object?[] args) => Invoke(null, method, args);

    public T CallStatic<T>(string method, params object?[] args) => Convert<T>(Invoke(null, method, args));

    /// <summary>A static field's value; a field that holds an object comes back as a <see cref="JavaObject"/>.</summary>
    public T GetStatic<T>(string field)
    {
        var member = Helper.GetProperty(field, Statics)?.GetValue(null) ?? Helper.GetField(field, Statics)?.GetValue(null);
        if (member is null && Helper.GetProperty(field, Statics) is null && Helper.GetField(field, Statics) is null)
        {
            throw new JavaException($"java.lang.NoSuchFieldError: {ClassName}.{field}");
        }

        return Convert<T>(member);
    }

    protected object? Invoke(object? target, string method, object?[] args)
    {
        var key = (Helper, method, args.Length, target is not null);
        var found = (Methods.TryGetValue(key, out var known) ? known : Methods.GetOrAdd(key, Find(Helper, method, args.Length, target is not null)))
            ?? throw new JavaException($"java.lang.NoSuchMethodError: {ClassName}.{method} with {args.Length} arguments");
        try
        {
            return found.Invoke(found.IsStatic ? null : target, BindingFlags.DoNotWrapExceptions, null, args, null);
        }
        catch (Exception exception) when (exception is not JavaException)
        {
            throw new JavaException($"{ClassName}.{method} threw {exception.GetType().Name}: {exception.Message}", exception);
        }
    }

    private static MethodInfo? Find(Type helper, string method, int arguments, bool onInstance)
    {
        var flags = BindingFlags.Public | (onInstance ? BindingFlags.Instance | BindingFlags.Static : BindingFlags.Static);
        return helper.GetMethods(flags).FirstOrDefault(candidate => candidate.Name == method && candidate.GetParameters().Length == arguments);
    }

    private static T Convert<T>(object? value) => typeof(T) == typeof(JavaObject)
        ? (T)(object?)(value is null ? null : JavaObject.Wrap(value))!
        : value is null ? default! : (T)value;

    private static Type? Resolve(string className) => TypeCatalog.Types.FirstOrDefault(type =>
        type.GetCustomAttribute<JavaClassAttribute>()?.Name == className);
}
