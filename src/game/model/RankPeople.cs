namespace Pomelune.Model;

/// <summary>An entry of a ranking list.</summary>
public sealed class RankPeople
{
    public int iconindex;
    public string name = "";
    public int city;
    public int ranknub;
    public int fans;
}
