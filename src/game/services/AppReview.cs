/*
 * Runs the store review in two steps over frames: the first request yields a result, and the
 * launch needs that result. OpenReview takes a separate route through NativeController.
 */
using System.Collections;
using Pomelune.Engine;
using Pomelune.Kits.Store;

namespace Pomelune.Services;

/// <summary>The store's in-app review, run over frames on the configuration object.</summary>
public static class AppReview
{
    public static void OpenAndroidReview() => GameConfig.Instance.StartRoutine(Review());

    public static void OpenReview() => NativeController.OpenReview();

    private static IEnumerator Review()
    {
        var manager = new ReviewManager();
        var request = manager.RequestReviewFlow();
        // Yielding null hands control back until the next frame, so the wait does not block the
        // game.
        while (!request.IsDone)
        {
            yield return null;
        }

        // Without a result there is nothing to launch, so the routine ends here.
        if (request.Error is not null || request.Result is null)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "requestFlowOperation:{0}", request.Error));
            yield break;
        }

        var launch = manager.LaunchReviewFlow(request.Result);
        while (!launch.IsDone)
        {
            yield return null;
        }

        if (launch.Error is null)
        {
            Log.Info("open review over !");
        }
    }
}
