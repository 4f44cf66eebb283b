namespace Pomelune.Foundation;

/// <summary>The service that became ready.</summary>
public enum SDKInitSuccessType
{
    AfInitSuccess = 0,
    RewardInitSuccess = 2,
    InsertInitSuccess = 3,
    BannerInitSuccess = 4,
}
