namespace Pomelune.Tests.Game.Screens;

/// <summary>Where the pictures of the popups, overlays and panels that no road opens are saved, to look at.</summary>
public static class ExtrasPictures
{
    public static string Folder => Path.Join(AppContext.BaseDirectory, "pictures", "extras");
}
