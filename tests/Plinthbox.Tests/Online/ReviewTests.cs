/*
 * Walks the review flow from GGReviewControl.StartReview through the request and launch to the
 * card, and checks when the caller's callback runs. Start begins a flow and runs frames until the
 * card can be up; tests then tap its buttons or call OnEscape and run more frames for the close to
 * take effect. _answered counts the callbacks, and the log lines show which stages were reached.
 * The last test skips the control and talks to the review service directly.
 */
using Plinthbox.Tests.Platform;

namespace Plinthbox.Tests.Online;

/// <summary>The review prompt: the flow through the desktop's review service, its card and the caller's callback.</summary>
public class ReviewTests : PlatformTest
{
    private int _answered;

    private static GGReviewControl Review => GGReviewControl.Instance;

    private UIDReviewCard Card => Page<UIDReviewCard>()!;

    private void Start()
    {
        Review.StartReview(() => _answered++);
        Host.RunFrames(3);
    }

    /// <summary>
    /// Stars count from 1 and the button array from 0, so TapStar(4) taps btnStars[3].
    /// </summary>
    private void TapStar(int stars) => Host.Tap(CentreOf(Card.btnStars[stars - 1].Face.Owner));

    [Fact]
    public void On_the_editor_the_callback_runs_before_StartReview_returns_and_no_card_opens()
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;

        Review.StartReview(() => _answered++);

        Assert.Equal(1, _answered);
        // Extra frames would expose a late card or a second callback.
        Host.RunFrames(3);
        Assert.False(TTUIPage.IsShowing<UIDReviewCard>());
        Assert.Equal(1, _answered);
    }

    /// <summary>How the player leaves the card; every way ends the flow, so the caller hears it.</summary>
    public static TheoryData<string, int> Closings => new()
    {
        { "submit 4", 4 },
        { "later", 0 },
        { "esc", 0 },
        { "submit 1", 1 },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_card_opens_and_any_close_finishes_the_flow_and_runs_the_callback_once(string how, int rating)
    {
        Start();

        Assert.True(TTUIPage.IsShowing<UIDReviewCard>());
        Assert.Equal(0, _answered);

        if (how.StartsWith("submit", StringComparison.Ordinal))
        {
            TapStar(rating);
            // The rating is read before submitting, while the card is still open.
            Assert.Equal(rating, Card.Stars);
            Host.Tap(CentreOf(Card.btnSubmit.Face.Owner));
        }
        else if (how == "later") Host.Tap(CentreOf(Card.btnLater.Face.Owner));
        else Assert.Equal(EscapeAnswer.Handled, Card.OnEscape());
        Host.RunFrames(2);

        Assert.False(TTUIPage.IsShowing<UIDReviewCard>());
        Assert.Equal(1, _answered);
        Assert.Equal(1, LinesWith("GGReviewManager LauncCompleted IsDone"));
        Assert.Equal(1, LinesWith("GGReviewManager LauncCompleted IsSuccessful"));
        // A rating of 0 stands for leaving without submitting, which is logged with different
        // words but still counts as a successful launch.
        Assert.Equal(1, LinesWith(rating > 0 ? $"rated the game {rating} of 5" : "without rating"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Submit_without_a_star_does_nothing_and_the_card_stays()
    {
        Start();

        Host.Tap(CentreOf(Card.btnSubmit.Face.Owner));
        Host.RunFrames(2);

        Assert.True(TTUIPage.IsShowing<UIDReviewCard>());
        Assert.Equal(0, _answered);
    }

    [Fact]
    public void The_card_shows_a_fresh_rating_each_time_it_opens()
    {
        Start();
        TapStar(5);
        Host.Tap(CentreOf(Card.btnSubmit.Face.Owner));
        Host.RunFrames(2);

        // Reopens after a submitted 5, so a rating kept from the last time would show.
        Start();

        Assert.True(TTUIPage.IsShowing<UIDReviewCard>());
        Assert.Equal(0, Card.Stars);
        Assert.False(Card.btnSubmit.Interactable);
    }

    [Fact]
    public void A_failed_flow_request_never_runs_the_callback()
    {
        Review.ReviewManager.RequestError = ReviewErrorCode.ErrorRequestingFlow;

        Start();
        Host.RunFrames(5);

        Assert.False(TTUIPage.IsShowing<UIDReviewCard>());
        Assert.Equal(0, _answered);
        // No completion line at all means the flow ended at the request and never reached the
        // launch.
        Assert.Equal(0, LinesWith("LauncCompleted"));
    }

    [Fact]
    public void A_second_start_while_the_card_is_up_fails_its_launch_and_the_first_close_answers_the_newer_callback()
    {
        Start();
        var second = 0;
        Review.StartReview(() => second++);
        Host.RunFrames(3);

        // Only the second launch fails; the card of the first stays up, so neither callback has
        // run yet.
        Assert.Equal(["GGReviewManager LauncCompleted Error：InvalidRequest"], Problems);
        Assert.Equal((0, 0), (_answered, second));

        Host.Tap(CentreOf(Card.btnLater.Face.Owner));
        Host.RunFrames(2);

        // The callback held is the one given last; the first is replaced, as with the phone's service.
        Assert.Equal((0, 1), (_answered, second));
    }

    [Fact]
    public void Review_info_is_good_for_one_launch_only()
    {
        var service = Review.ReviewManager;
        var request = service.RequestReviewFlow();
        // The request completes on a later frame, and its Result is used only after success is
        // confirmed.
        Host.RunFrames(1);
        Assert.True(request.IsSuccessful);

        var first = service.LaunchReviewFlow(request.Result);
        // Closes the card first, so the refusal of the next launch comes from the used review info
        // and not from a card still showing.
        Card.OnEscape();
        var again = service.LaunchReviewFlow(request.Result);

        Assert.True(first.IsSuccessful);
        Assert.Equal(ReviewErrorCode.InvalidRequest, again.Error);
        Assert.False(TTUIPage.IsShowing<UIDReviewCard>());
    }
}
