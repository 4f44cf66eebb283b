namespace Pomelune.Foundation;

/// <summary>The game's general event ids.</summary>
public enum CommonEventName
{
    UpdateFans = 0,

    /// <summary>Diamonds were spent.</summary>
    UpdateDiamond = 1,

    UpdatePower = 2,
    UpdateRoom = 3,
    UpdatePowerTime = 4,

    /// <summary>The language changed; carries its index in the settings' list.</summary>
    UpdateLa = 5,

    ShowGuide = 7,
}
