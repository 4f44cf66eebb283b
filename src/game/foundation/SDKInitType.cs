namespace Pomelune.Foundation;

/// <summary>The event id of the services' start-up.</summary>
public enum SDKInitType
{
    /// <summary>A service became ready; carries an <see cref="SDKInitSuccessType"/>.</summary>
    InitSuccess = 0,
}
