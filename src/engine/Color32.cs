namespace Pomelune.Engine;

/// <summary>A colour with straight alpha, each channel a byte from 0 to 255.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static Color32 White => new(byte.MaxValue, byte.MaxValue, byte.MaxValue);
}
