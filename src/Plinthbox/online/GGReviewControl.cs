using System.Collections;

namespace Plinthbox;

/// <summary>
/// Asks the store's in-app review service to run its review flow. The caller's callback runs only
/// when the flow finished successfully (at once on the editor); a failed flow leaves it unanswered.
/// The service itself decides what the player sees; success says only that the flow ended.
/// </summary>
public sealed class GGReviewControl : SingletonEngine<GGReviewControl>
{
    private Action? _reviewCallBack;
    private DesktopReviewService? _reviewManager;
    private ReviewInfo? _playReviewInfo;
    private ReviewOperation<bool>? _launchOperation;

    /// <summary>The review service, made on first use.</summary>
    internal DesktopReviewService ReviewManager => _reviewManager ??= new DesktopReviewService(this);

    public void StartReview(Action reviewCallBack)
    {
        Logger.Info("GGReviewManager StartReview");
        _reviewCallBack = reviewCallBack;
        if (PlatformControl.CurrentPlatformType == PlatformType.EDITOR)
        {
            _reviewCallBack?.Invoke();
            return;
        }
        StartRoutine(RequestReview());
    }

    private IEnumerator RequestReview()
    {
        var request = ReviewManager.RequestReviewFlow();
        yield return new Plinthbox.Engine.WaitUntil(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError) yield break;

        _playReviewInfo = request.Result;
        var launch = ReviewManager.LaunchReviewFlow(_playReviewInfo);
        _launchOperation = launch;
        launch.Completed += LaunchCompleted;
        yield return new Plinthbox.Engine.WaitUntil(() => launch.IsDone);
        _playReviewInfo = null;
    }

    private void LaunchCompleted(ReviewOperation<bool> launch)
    {
        if (launch.Error != ReviewErrorCode.NoError)
        {
            Logger.Error(string.Format("GGReviewManager LauncCompleted Error：{0}", launch.Error));
        }
        else
        {
            if (launch.IsDone) Logger.Info("GGReviewManager LauncCompleted IsDone");
            if (launch.IsSuccessful)
            {
                _reviewCallBack?.Invoke();
                Logger.Info("GGReviewManager LauncCompleted IsSuccessful");
            }
        }
        if (ReferenceEquals(_launchOperation, launch)) _launchOperation = null;
    }
}
