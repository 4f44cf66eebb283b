namespace Pomelune.Engine.Ui;

/// <summary>The weights of the game's typeface.</summary>
public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}
