namespace Plinthbox;

/// <summary>
/// The desktop's in-app review service: a flow request is answered in the next frame, and a
/// launched flow shows the review card in the window; the flow ends when the player closes it,
/// whatever they chose. As a store's service, it never tells the caller what was chosen; the
/// rating is only logged, and nothing leaves the machine.
/// </summary>
public sealed class DesktopReviewService
{
    private readonly Plinthbox.Engine.Component _runner;
    private ReviewOperation<bool>? _showing;

    /// <param name="runner">The component whose routines answer the requests.</param>
    public DesktopReviewService(Plinthbox.Engine.Component runner) => _runner = runner;

    /// <summary>Set in tests to make the flow request fail.</summary>
    internal ReviewErrorCode RequestError { get; set; }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new ReviewOperation<ReviewInfo>();
        _runner.StartRoutine(AnswerNextFrame(request));
        return request;
    }

    private System.Collections.IEnumerator AnswerNextFrame(ReviewOperation<ReviewInfo> request)
    {
        yield return null;
        if (RequestError != ReviewErrorCode.NoError) request.Finish(RequestError);
        else request.Finish(ReviewErrorCode.NoError, new ReviewInfo());
    }

    /// <summary>Shows the card; ends at once with <see cref="ReviewErrorCode.InvalidRequest"/> for spent info or while a card is up.</summary>
    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo? info)
    {
        var launch = new ReviewOperation<bool>();
        if (info == null || info.IsUsed || _showing != null)
        {
            launch.Finish(ReviewErrorCode.InvalidRequest);
            return launch;
        }
        info.IsUsed = true;
        _showing = launch;
        UIDReviewCard.Show(stars =>
        {
            Logger.Info(stars > 0 ? $"[Review] the player rated the game {stars} of 5 (kept on this machine)" : "[Review] the player closed the review card without rating");
            _showing = null;
            launch.Finish(ReviewErrorCode.NoError, true);
        });
        return launch;
    }
}
