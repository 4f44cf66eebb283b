/*
 * Holds the switch that AttributionKit.Conversion reads on each call; at its default the player is
 * reported as bought.
 */
using Pomelune.Engine;

namespace Pomelune.Kits.Attribution;

/// <summary>Settings of the attribution stand-in.</summary>
[Settings]
public static class AttributionSettings
{
    public static readonly Setting Organic = new("Attribution:Organic", "false",
        "Whether the attribution stand-in reports the player as organic rather than bought.", Setting.Is<bool>);
}
