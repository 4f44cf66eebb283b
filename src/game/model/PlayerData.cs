namespace Pomelune.Model;

/// <summary>The player profile.</summary>
public static partial class PlayerData
{
    /// <summary>The rating dialog has been opened.</summary>
    public static bool isshowgooddes;
}
