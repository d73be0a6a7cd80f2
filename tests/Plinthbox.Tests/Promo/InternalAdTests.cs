/*
 * Tests the cross-promotion strip: when its previews rotate, what stops them and what a tap on one
 * does. Rotation outside the editor needs both AppConfig.IsOpenGameLink and a remote
 * "bool_game_link" of true; the editor needs only the first. Most checks advance the host's clock
 * and then compare three views of the state: which preview objects are active, which animations
 * play, and the page's IsRotating or adIndex. The page object stays usable after closing, so tests
 * keep their reference and inspect it while hidden.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Promo;

public class InternalAdTests : PromoTest
{
    /// <summary>The index of each preview that is active, in order.</summary>
    private static int[] Active(UIDInternalAd page) =>
        page.adArray.Select((item, i) => (item, i)).Where(x => x.item.aniObj.ActiveSelf).Select(x => x.i).ToArray();

    /// <summary>
    /// Looks at the animation instead of the object's active state, since a hidden preview could
    /// still be flipping frames.
    /// </summary>
    private static int[] Playing(UIDInternalAd page) =>
        page.adArray.Select((item, i) => (item, i)).Where(x => x.item.aniFrame.isPlaying).Select(x => x.i).ToArray();

    /// <summary>
    /// Meets both conditions before the page is shown, so rotation begins with the show itself and
    /// elapsed time can be counted from here. The assertion makes a failed setup visible here and
    /// not in a later check.
    /// </summary>
    private UIDInternalAd ShowRotating()
    {
        AppConfig.IsOpenGameLink = true;
        RemoteConfigArrives(true);
        var page = TTUIPage.ShowPage<UIDInternalAd>()!;
        Assert.True(page.IsRotating);
        return page;
    }

    [Fact]
    public void The_strip_is_a_normal_page_with_one_preview_per_card_but_the_last_and_answers_esc_with_pass()
    {
        var page = TTUIPage.ShowPage<UIDInternalAd>()!;

        Assert.Same(TTUIRoot.Instance.normalRoot, page.gameObject!.Parent);
        // Comparing the two identifier sequences checks the number of previews and their order
        // together.
        Assert.Equal(PromoPreviews.All.Select(p => p.Identifier), page.adArray.Select(a => a.aniFrame.identifier));
        Assert.All(page.adArray, a => Assert.StartsWith("store://", a.aniFrame.linkAndroid));
        Assert.All(page.adArray, a => Assert.StartsWith("store://", a.aniFrame.linkIOS));
        Assert.Equal(EscapeAnswer.Pass, page.OnEscape());
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_strip_takes_no_touch_away_from_the_hall_under_it()
    {
        // The hall's canvas and its button exist before the strip is shown over them, and the tap
        // lands on the card's centre. One click with the strip still showing means the touch
        // passed through.
        var hall = Canvas.CreateRoot("Hall");
        var face = new SceneObject("Card", hall);
        face.Rect!.SizeDelta = new System.Numerics.Vector2(600, 200);
        face.AddComponent<Image>();
        var clicks = 0;
        face.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        ShowRotating();
        Host.RunFrames(1);

        Host.Tap(CentreOf(face));

        Assert.Equal(1, clicks);
        Assert.True(TTUIPage.IsShowing<UIDInternalAd>());
    }

    [Fact]
    public void Previews_change_every_rotation_period_in_order_and_wrap_around()
    {
        var page = ShowRotating();
        // With three previews, the index at a given time is the number of full periods passed,
        // modulo 3: just after 3 periods it is 0, and just after 4 it is 1.
        const float period = UIDInternalAd.ROTATE_SECONDS;
        // Seconds since the show, and the preview on show then: just before and just after each change.
        (float At, int Index)[] steps =
        {
            (0.1f, 0), (period - 0.1f, 0), (period + 0.1f, 1), (2 * period - 0.1f, 1), (2 * period + 0.1f, 2),
            (3 * period - 0.1f, 2), (3 * period + 0.1f, 0), (4 * period + 0.1f, 1),
        };

        var elapsed = 0f;
        foreach (var (at, index) in steps)
        {
            // Steps hold times since the show, so only the difference from the previous step is
            // run.
            Host.RunSeconds(at - elapsed);
            elapsed = at;
            Assert.True(Active(page).SequenceEqual(new[] { index }), $"at {at} s: active {string.Join(",", Active(page))}, want {index}");
            Assert.Equal(new[] { index }, Playing(page));
            Assert.Equal(index, page.adIndex);
        }
    }

    [Fact]
    public void The_shown_preview_flips_through_its_frames()
    {
        var page = ShowRotating();
        var image = page.adArray[0].aniFrame.Owner.GetComponent<Image>()!;
        var seen = new HashSet<Sprite?>();

        // Sixty frames make one second here, and a set keeps each sprite once, so its size is the
        // number of different frames shown.
        for (var i = 0; i < 60; i++)
        {
            Host.RunFrames(1);
            seen.Add(image.Sprite);
        }

        Assert.True(seen.Count > 5, $"{seen.Count} frames seen in a second");
        // Seeing frames of the first preview only also shows that the page did not rotate within
        // this second.
        Assert.All(seen, s => Assert.Contains(s!, PromoPreviews.All[0].Frames));
    }

    public static TheoryData<PlatformType, bool?, bool, bool> Gates => new()
    {
        // platform, remote "bool_game_link" (null: never arrived), game link switch, rotating
        { PlatformType.ANDROID, null, true, false },
        { PlatformType.ANDROID, false, true, false },
        { PlatformType.ANDROID, true, true, true },
        { PlatformType.ANDROID, true, false, false },
        { PlatformType.EDITOR, null, true, true },
        { PlatformType.EDITOR, false, true, true },
        { PlatformType.EDITOR, null, false, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Previews_run_only_with_the_link_switch_and_remote_leave_or_on_the_editor(
        PlatformType platform, bool? remote, bool openGameLink, bool rotating)
    {
        PlatformControl.CurrentPlatformType = platform;
        AppConfig.IsOpenGameLink = openGameLink;
        var page = TTUIPage.ShowPage<UIDInternalAd>()!;
        // The pattern matches any non-null value, so false still arrives as a configuration, while
        // null skips the arrival altogether.
        if (remote is { } value) RemoteConfigArrives(value);
        // The hall refreshes the strip at every show.
        TTUIPage.ShowPage<UIDInternalAd>();

        // Two and a half seconds' fraction aside, two full periods pass: preview 0, then 1, then
        // 2, which is the index expected below when rotating.
        Host.RunSeconds(UIDInternalAd.ROTATE_SECONDS * 2 + 0.5f);

        Assert.Equal(rotating, page.IsRotating);
        Assert.Equal(rotating ? new[] { 2 } : Array.Empty<int>(), Active(page));
        // The editor line is logged once per show, and the page is shown twice. It appears even in
        // the row where the link switch is off and nothing rotates.
        Assert.Equal(platform == PlatformType.EDITOR ? 2 : 0, Lines.Count(l => l.Text == UIDInternalAd.EDITOR_LOG));
    }

    [Fact]
    public void Remote_leave_arriving_while_shown_starts_the_previews_from_the_first()
    {
        AppConfig.IsOpenGameLink = true;
        var page = TTUIPage.ShowPage<UIDInternalAd>()!;
        // Ten seconds without remote leave must not advance anything, so the later start is from
        // index 0.
        Host.RunSeconds(10f);
        Assert.Empty(Active(page));

        RemoteConfigArrives(true);

        Assert.Equal(new[] { 0 }, Active(page));
        // The period is counted from the arrival of the configuration, not from the show ten
        // seconds earlier.
        Host.RunSeconds(UIDInternalAd.ROTATE_SECONDS + 0.1f);
        Assert.Equal(new[] { 1 }, Active(page));
    }

    [Fact]
    public void Hiding_stops_and_hides_every_preview_and_the_next_show_starts_again_at_the_first()
    {
        var page = ShowRotating();
        // Moving on to preview 1 first makes the restart at 0 below distinguishable from a resume.
        Host.RunSeconds(UIDInternalAd.ROTATE_SECONDS + 0.1f);
        Assert.Equal(new[] { 1 }, Active(page));

        TTUIPage.ClosePage<UIDInternalAd>();

        Assert.False(page.IsRotating);
        Assert.Empty(Active(page));
        Assert.Empty(Playing(page));

        // Configuration arriving while hidden does not bring the rotation back.
        RemoteConfigArrives(true);
        Host.RunSeconds(UIDInternalAd.ROTATE_SECONDS * 2);
        Assert.False(page.IsRotating);
        Assert.Empty(Active(page));

        // Both conditions still hold, so showing the page is enough to start the rotation again.
        TTUIPage.ShowPage<UIDInternalAd>();
        Assert.Equal(new[] { 0 }, Active(page));
        Assert.Equal(new[] { 0 }, Playing(page));
    }

    [Fact]
    public void Tapping_a_preview_closes_the_strip_reports_it_and_toasts_its_store_link()
    {
        var page = ShowRotating();
        // Waits for the second preview, so the reported identifier and link must belong to the one
        // tapped and not simply to the first.
        Host.RunSeconds(UIDInternalAd.ROTATE_SECONDS + 0.1f);
        var shown = page.adArray[1];

        Host.Tap(CentreOf(shown.aniObj));

        Assert.False(TTUIPage.IsShowing<UIDInternalAd>());
        Assert.False(page.IsRotating);
        Assert.Empty(Active(page));
        Assert.Equal(new[] { AnalyticsConfig.GAME_LINKOUT_NUMS }, AnalyticsNames());
        Assert.Equal(1, LinesWith("[Platform] store link of \"" + shown.aniFrame.identifier + "\": " + shown.aniFrame.linkAndroid));
        Assert.Equal(1, LinesWith("[Platform] toast (long, centre): " + shown.aniFrame.linkAndroid));
        Assert.DoesNotContain(Lines, l => l.Text.Contains("http", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(Problems);
    }
}
