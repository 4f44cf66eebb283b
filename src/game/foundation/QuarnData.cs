using System.Globalization;
using Pomelune.Engine.Storage;

namespace Pomelune.Foundation;

/// <summary>
/// Typed reads and writes over the preferences store. Flags are stored as int 1 or 0 and read true only for a 1; an
/// integer list is its values joined by ","; a big integer is its decimal text.
/// </summary>
public sealed class QuarnData : SingleTon<QuarnData>
{
    private const char ListSeparator = ',';

    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public void SetString(string key, string value) => Preferences.SetString(key, value);

    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    /// <summary>The stored text; a missing key is given the default, so it exists after the first read.</summary>
    public string GetString(string key, string defaultValue)
    {
        if (!HasKey(key))
        {
            SetString(key, defaultValue);
        }

        return Preferences.GetString(key, defaultValue);
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>Whether the stored int is exactly 1; a missing key is given the default.</summary>
    public bool GetBool(string key, bool defaultValue)
    {
        if (!HasKey(key))
        {
            SetBool(key, defaultValue);
            return defaultValue;
        }

        return GetInt(key, 0) == 1;
    }

    /// <summary>Appends one value to the list under the key.</summary>
    public void SetIntList(string key, int addValue)
    {
        var added = addValue.ToString(CultureInfo.InvariantCulture);
        SetString(key, HasKey(key) ? Preferences.GetString(key) + ListSeparator + added : added);
    }

    /// <exception cref="FormatException">A stored part is not a decimal int, as an empty stored text is.</exception>
    public List<int> GetIntList(string key) => !HasKey(key) ? [] :
    [
        .. Preferences.GetString(key).Split(ListSeparator).Select(part => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture)),
    ];

    public void SetBigInt(string key, BigInteger value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <exception cref="FormatException">The stored text is not a decimal integer.</exception>
    public BigInteger GetBigInt(string key, BigInteger defaultValue) =>
        BigInteger.Parse(Preferences.GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public void Delete(string key) => Preferences.DeleteKey(key);

    public bool HasKey(string key) => Preferences.HasKey(key);
}
