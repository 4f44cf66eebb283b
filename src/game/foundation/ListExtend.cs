using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>In-place reordering of lists with the game's random draws.</summary>
public static class ListExtend
{
    /// <summary>Shuffles in place and returns the same list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list.Swap(i, Rng.Range(0, i + 1));
        }

        return list;
    }

    public static void Swap<T>(this IList<T> list, int from, int to) => (list[from], list[to]) = (list[to], list[from]);
}
