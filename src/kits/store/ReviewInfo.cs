namespace Pomelune.Kits.Store;

/// <summary>What a review request grants: leave to show the review sheet once.</summary>
public sealed class ReviewInfo
{
    internal bool Used { get; set; }
}
