namespace Pomelune.Model;

/// <summary>A pair of whole numbers.</summary>
public sealed class KeyValueData(int key, int value)
{
    public int key = key;
    public int value = value;
}
