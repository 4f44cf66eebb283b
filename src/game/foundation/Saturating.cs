namespace Pomelune.Foundation;

/// <summary>
/// Sums of counts that a player sees and keeps, such as diamonds: at the edge of the 32-bit range they stop there
/// rather than wrap round to a negative count that would be shown and saved.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> plus <paramref name="b"/>, held within the range of an int.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary><paramref name="a"/> minus <paramref name="b"/>, held within the range of an int.</summary>
    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
