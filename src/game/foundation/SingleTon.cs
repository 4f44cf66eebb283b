namespace Pomelune.Foundation;

/// <summary>The base of plain classes with one instance, made at first use and kept for the life of the process.</summary>
public abstract class SingleTon<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance
    {
        get => _instance ??= new T();
        set => _instance = value;
    }
}
