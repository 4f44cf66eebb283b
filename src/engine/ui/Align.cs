namespace Pomelune.Engine.Ui;

/// <summary>Where text stands in its rectangle along one axis; the start is the left or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,
}
