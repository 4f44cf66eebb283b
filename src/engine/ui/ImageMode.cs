namespace Pomelune.Engine.Ui;

/// <summary>How an <see cref="Image"/> lays its sprite into its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched over it, as a nine-slice when the sprite has a border.</summary>
    Stretch,

    /// <summary>As large as fits, in its own proportions.</summary>
    Fit,

    /// <summary>In its own proportions, filling the rectangle and cut to it.</summary>
    Cover,
}
