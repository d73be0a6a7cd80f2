namespace Plinthbox;

/// <summary>
/// The store review the feedback page asks for. This build has no review service: the request is
/// logged as not shown and the flow ends at once, as it does on the editor platform, so the page
/// goes on to its reward.
/// </summary>
public static class FeedBackReview
{
    public const string NO_REVIEW = "FeedBack: this build has no store review service; no review was shown.";

    public static void StartReview(Action reviewCallBack)
    {
        Logger.Info(NO_REVIEW);
        reviewCallBack();
    }
}
