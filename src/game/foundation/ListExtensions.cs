using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>A shuffled copy of a list, drawn from the game's random numbers.</summary>
public static class ListExtensions
{
    /// <summary>Moves every element, in random order, into a new list: the input is left empty.</summary>
    public static List<T> ShuffleList<T>(this List<T> list)
    {
        var shuffled = new List<T>(list.Count);
        while (list.Count > 0)
        {
            var index = Rng.Range(0, list.Count);
            shuffled.Add(list[index]);
            list.RemoveAt(index);
        }

        return shuffled;
    }
}
