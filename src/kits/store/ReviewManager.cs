using Pomelune.Engine;

namespace Pomelune.Kits.Store;

/// <summary>The store's in-app review: a request, then the review sheet in the window, which takes the focus until it closes.</summary>
public sealed class ReviewManager
{
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        MainThread.Post(() => operation.Finish(new ReviewInfo()));
        return operation;
    }

    /// <summary>Done when the player closes the sheet, whatever they chose there.</summary>
    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        var operation = new ReviewOperation<bool>();
        if (info.Used)
        {
            operation.Finish(false, "The review information was used already.");
            return operation;
        }

        info.Used = true;
        StoreSheet.Open(StoreSheet.ReviewTemplate, rated => operation.Finish(rated));
        return operation;
    }
}
