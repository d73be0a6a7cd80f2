/*
 * Feeds purchase answers to the phone platform by hand and checks the four things an answer can
 * cause: a floating message, a message box, a call to the listener and the listener being
 * forgotten. Tests begin with StartPurchase, which leaves a listener waiting, no sheet open and an
 * empty log, so whatever follows comes from the answer alone. A success only opens the box, and
 * the listener is paid when the box is confirmed. A failure tells the listener false at once, and
 * confirming its box adds nothing.
 */
namespace Plinthbox.Tests.Platform;

/// <summary>The system's reaction to each purchase answer of the plug-in, with a purchase listener waiting.</summary>
public class PurchaseAnswerTests : PlatformTest
{
    /// <summary>
    /// Holds each value the listener was given, in order, so a double payment shows up as a second
    /// entry.
    /// </summary>
    private readonly List<bool> _heard = new();

    /// <summary>Code; the floating message, the message box, what the listener hears at once; whether a confirm then pays.</summary>
    public static TheoryData<int, string?, string?, bool?, bool> Rows => new()
    {
        { -1, "UNAVAILABLE: NOT SUPPORT PURCHASE", null, false, false },
        { 0, null, null, null, false },
        { 1, "UNAVAILABLE: SERVICE UNAVAILABLE", null, false, false },
        { 2, "UNAVAILABLE: SERVICE DISCONNECTED", null, false, false },
        { 3, "UNAVAILABLE: PRODUCT INFO", null, false, false },
        { 4, "UNAVAILABLE: PRODUCT DATA", null, false, false },
        { 5, "UNAVAILABLE: PRODUCT QUERY SKU ERROR", null, false, false },
        { 6, null, null, null, false },
        { 7, "UNAVAILABLE: PRODUCT SEND", null, false, false },
        { 8, "UNAVAILABLE: PURCHASE JSON", null, false, false },
        { 9, null, null, null, false },
        { 10, null, null, null, false },
        { 11, null, null, null, false },
        { 12, null, null, null, false },
        { 13, null, null, null, false },
        { 14, null, null, null, false },
        { 15, null, null, null, false },
        { 16, null, "SUCCESSFUL PURCHASE", null, true },
        { 17, null, "PURCHASE FAILED, PLEASE TRY AGAIN", false, false },
        { 18, null, "SUCCESSFUL PURCHASE", null, true },
        { 19, null, "PURCHASE FAILED, PLEASE TRY AGAIN", false, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_code_gets_the_reaction_of_its_row(int code, string? floating, string? box, bool? heardAtOnce, bool confirmPays)
    {
        // Also clears the log, which the checks on Problems and on the sheet line below depend on.
        StartPurchase();

        Platform.ReceiveProductPurchaseInfo(Answer(code));
        Host.RunFrames(1);

        Assert.Equal(floating == null ? [] : [floating.ToUpperInvariant()], FloatingTexts);
        Assert.Equal(box, MsgBoxText);
        Assert.Equal(heardAtOnce is { } h ? [h] : [], _heard);
        // The listener is forgotten exactly when it has been told at once: code 17 drops it
        // immediately, while 16 and the silent codes keep it.
        Assert.Equal(heardAtOnce == null, Platform.CurrentPlatform.HasPurchaseListener);
        if (box != null)
        {
            TapMsgBoxConfirm();
            Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
            // For code 16 the list goes from empty to true on the confirm; for 17 it already held
            // false and must still hold only that.
            Assert.Equal(confirmPays ? [true] : [false], _heard);
            Assert.False(Platform.CurrentPlatform.HasPurchaseListener);
        }
        // Code 10 is the answer that the sheet is on show; its sole trace is this log line,
        // written without turning purchase logging on.
        Assert.Equal(code == 10 ? 1 : 0, LinesWith(PurchaseReactions.SHOW_VIEW_LOG));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_success_then_its_confirm_pays_the_listener_once_even_when_the_answer_comes_twice()
    {
        StartPurchase();

        Platform.ReceiveProductPurchaseInfo(Answer(16));
        Platform.ReceiveProductPurchaseInfo(Answer(16));
        Host.RunFrames(1);
        TapMsgBoxConfirm();
        Host.RunFrames(1);
        // The repeated answer may or may not have left another box, so both outcomes are accepted;
        // what matters is that a second confirm finds no listener.
        if (TTUIPage.IsShowing<UIDMsgBox>()) TapMsgBoxConfirm();

        Assert.Equal([true], _heard);
    }

    [Fact]
    public void A_failure_tells_the_listener_false_and_forgets_it_so_a_later_success_pays_nothing()
    {
        StartPurchase();

        Platform.ReceiveProductPurchaseInfo(Answer(17));
        Host.RunFrames(1);
        TapMsgBoxConfirm();
        // The late success still opens its box, but the failure has already dropped the listener,
        // so the confirm has nobody to pay.
        Platform.ReceiveProductPurchaseInfo(Answer(16));
        Host.RunFrames(1);
        TapMsgBoxConfirm();

        Assert.Equal([false], _heard);
    }

    [Fact]
    public void The_product_list_with_purchase_logging_off_does_nothing_at_all()
    {
        StartPurchase();
        // Comparing line counts catches lines of every kind, information included, and not just
        // problems.
        var before = Lines.Count;

        Platform.ReceiveProductPurchaseInfo(Answer(6, "{\"skuItems\":[{\"title\":\"Pile\",\"desc\":\"coins\"}],\"invalidIds\":[\"x\"]}"));
        Host.RunFrames(1);

        Assert.Equal(before, Lines.Count);
        Assert.Empty(_heard);
        Assert.Null(MsgBoxText);
        Assert.Empty(FloatingTexts);
        Assert.True(Platform.CurrentPlatform.HasPurchaseListener);
    }

    [Fact]
    public void The_product_list_with_purchase_logging_on_logs_each_title_description_and_invalid_id()
    {
        // The flag is read when the answer arrives, so without it the same code 6 would log
        // nothing, as the test above shows.
        AppConfig.IsPurchaseLog = true;
        StartPurchase();

        var skus = "{\"skuItems\":[{\"title\":\"Pile\",\"desc\":\"coins\"},{\"title\":\"Chest\",\"desc\":\"more\"}],\"invalidIds\":[\"x\",\"y\"]}";
        Platform.ReceiveProductPurchaseInfo(Answer(6, skus));

        // The slice drops the tag and the one full-width colon after it, hence the length plus
        // one. Filtering on the product prefix leaves out the status line, which is checked
        // separately.
        var tagged = Lines.Select(l => l.Text).Where(t => t.StartsWith(PlatformAndroid.LOG_TAG + "：产品", StringComparison.Ordinal))
            .Select(t => t[(PlatformAndroid.LOG_TAG.Length + 1)..]);
        Assert.Equal(["产品title：Pile", "产品desc：coins", "产品title：Chest", "产品desc：more", "产品invalidIds：x", "产品invalidIds：y"], tagged);
        Assert.Equal(1, LinesWith("当前状态码：PRODUCTS_INFO_SEND_JSON_SUCCESS"));
        Assert.Empty(_heard);
    }

    /// <summary>
    /// Covers text that is not JSON, no text, a JSON null, a code of the wrong type, an array in
    /// place of the object, and a well-formed answer whose code 42 has no reaction. None of them
    /// may settle the purchase, since a proper answer could still follow.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"purchaseCode\":\"sixteen\"}")]
    [InlineData("[16]")]
    [InlineData("{\"purchaseCode\":42}")]
    public void A_malformed_answer_is_one_clear_line_and_the_purchase_keeps_waiting(string answer)
    {
        StartPurchase();

        Platform.ReceiveProductPurchaseInfo(answer);
        Host.RunFrames(1);

        var problem = Assert.Single(Problems);
        Assert.Contains("purchase answer", problem);
        Assert.Empty(_heard);
        Assert.True(Platform.CurrentPlatform.HasPurchaseListener);
        Assert.Null(MsgBoxText);
    }

    [Fact]
    public void A_malformed_answer_sent_as_a_host_message_stays_out_of_the_frame_loop()
    {
        StartPurchase();

        // The message is addressed by object name and method name, the way a plug-in reaches the
        // control. Send reports delivery, and the bad text must end as one logged problem without
        // breaking the frames that follow.
        Assert.True(HostMessages.Send(Platform.Owner.Name, nameof(PlatformControl.ReceiveProductPurchaseInfo), "{broken"));
        Host.RunFrames(2);

        Assert.Single(Problems);
        Assert.True(Platform.CurrentPlatform.HasPurchaseListener);
    }

    [Fact]
    public void A_listener_that_throws_is_one_log_line()
    {
        Platform.ReceiveNetworkChange("1");
        // Goes to the platform directly, with a listener that throws in place of the recording
        // one, so StartPurchase is not used here.
        Platform.CurrentPlatform.IRequestPurchaseGoods(CoinPack, true, _ => throw new InvalidOperationException("shop broke"));
        Host.RunFrames(3);
        // Whatever the request itself logged is dropped, so the single problem below can only come
        // from the throwing listener.
        Lines.Clear();

        // Code 1 tells the listener false inside this very call, so the exception has to be caught
        // there or it would escape into the test.
        Platform.ReceiveProductPurchaseInfo(Answer(1));

        Assert.Contains("shop broke", Assert.Single(Problems));
    }

    /// <summary>A purchase in progress: the listener kept, the sheet the plug-in opened put away unanswered.</summary>
    private void StartPurchase()
    {
        // The request is only passed on while the state is connected, and no registration has been
        // made here.
        Platform.ReceiveNetworkChange("1");
        Platform.RequestPurchaseGoods(CoinPack, true, _heard.Add);
        Host.RunFrames(2);
        // Closing the page directly, instead of tapping Cancel, sends no answer, so the listener
        // goes on waiting.
        TTUIPage.ClosePage<UIDPurchaseSheet>();
        TTUIPage.ClosePage<UIDMsgBox>();
        Host.RunFrames(1);
        Lines.Clear();
    }
}
