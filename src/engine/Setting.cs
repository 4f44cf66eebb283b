namespace Pomelune.Engine;

/// <summary>
/// A setting of the build. Declare it once, as a public static field of a class marked
/// <see cref="SettingsAttribute"/>, and it is listed by --help and checked at start.
/// </summary>
public sealed class Setting(string key, string fallback, string help, Func<string, bool>? accepts = null)
{
    public string Key { get; } = key;

    public string Fallback { get; } = fallback;

    public string Help { get; } = help;

    /// <summary>A key or password: lists and messages show that it is set, never what it is.</summary>
    public bool Secret { get; init; }

    public string Value => Runtime.Host.ReadSetting(Key) ?? Fallback;

    public bool Accepts(string value) => accepts?.Invoke(value) ?? true;

    /// <summary>The value as a number, a flag or an enumeration member.</summary>
    public T As<T>() where T : struct => (T)ValueParser.Parse(Value, typeof(T));

    /// <summary>A check that accepts what <see cref="As{T}"/> can read.</summary>
    public static bool Is<T>(string value) where T : struct
    {
        try
        {
            ValueParser.Parse(value, typeof(T));
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>A check that accepts an amount: a finite number, not below 0, such as a price or a wait in seconds.</summary>
    public static bool IsAmount(string value) => Is<float>(value) && ValueParser.Parse(value, typeof(float)) is float amount && float.IsFinite(amount) && amount >= 0;
}
