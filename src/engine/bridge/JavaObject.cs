namespace Pomelune.Engine.Bridge;

/// <summary>An object of the phone's app: an instance of the desktop class that stands for its class.</summary>
public sealed class JavaObject : JavaClass
{
    private readonly object instance;

    /// <summary>Makes a new object of the class with a public constructor that takes these arguments.</summary>
    /// <exception cref="JavaException">No such class or constructor.</exception>
    public JavaObject(string className, params object?[] args)
        : base(className)
    {
        try
        {
            instance = Activator.CreateInstance(Helper, args)!;
        }
        catch (MissingMethodException exception)
        {
            throw new JavaException($"java.lang.NoSuchMethodError: {className}.<init> with {args.Length} arguments", exception);
        }
    }

    private JavaObject(object instance)
        : base(NameOf(instance.GetType())) => this.instance = instance;

    public void Call(string method, params object?[] args) => Invoke(instance, method, args);

    public T Call<T>(string method, params object?[] args) => (T)Invoke(instance, method, args)!;

    internal static JavaObject Wrap(object instance) => instance as JavaObject ?? new JavaObject(instance);

    private static string NameOf(Type helper) =>
        (helper.GetCustomAttributes(typeof(JavaClassAttribute), false).FirstOrDefault() as JavaClassAttribute)?.Name
        ?? throw new JavaException($"{helper.Name} stands for no class of the app.");
}
