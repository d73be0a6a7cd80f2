/*
 * Runs whole purchases through the phone platform and the simulated desktop store. Buy registers
 * for the network, lets the first report arrive, sends the request and runs two frames, in which
 * the store either opens its sheet or answers with a failure. Taps on the sheet then send the
 * answers that lead to message boxes, floating texts and the listener. Store settings, such as the
 * Offline switch, a forced answer or a replaced product list, must be made before Buy because it
 * runs the request to that point.
 */
namespace Plinthbox.Tests.Platform;

/// <summary>A purchase through the desktop store: the request, the sheet in the window and its answers.</summary>
public class PurchaseSheetTests : PlatformTest
{
    private readonly List<bool> _heard = new();

    /// <summary>
    /// Throws when the sheet has never been opened, so tests that expect no sheet ask IsShowing
    /// instead.
    /// </summary>
    private UIDPurchaseSheet Sheet => Page<UIDPurchaseSheet>()!;

    private void Buy(string goodId = CoinPack, bool isConsum = true)
    {
        // The state is offline until the first report, and an offline request would be refused
        // before it reached the store.
        RegisterAndReport();
        Platform.RequestPurchaseGoods(goodId, isConsum, _heard.Add);
        Host.RunFrames(2);
    }

    [Fact]
    public void The_sheet_shows_the_shop_offer_and_says_the_store_is_simulated()
    {
        Buy();

        Assert.True(TTUIPage.IsShowing<UIDPurchaseSheet>());
        Assert.Equal("Pile of coins", Sheet.txtTitle.Value);
        Assert.Equal("$0.99", Sheet.txtPrice.Value);
        Assert.Contains("no money changes hands", Sheet.gameObject!.Find("Sheet/TxtNote")!.GetComponent<Plinthbox.Engine.Text>()!.Value);
        // The store announces the open sheet with its own answer, which logs this line but leaves
        // the listener waiting.
        Assert.Equal(1, LinesWith(PurchaseReactions.SHOW_VIEW_LOG));
        Assert.Empty(_heard);
    }

    [Fact]
    public void Buy_answers_the_success_whose_confirm_pays_the_listener_once()
    {
        Buy();

        Host.Tap(CentreOf(Sheet.btnBuy.Face.Owner));
        // The sheet closes within the tap, while the answer needs the following frames to arrive.
        Assert.False(TTUIPage.IsShowing<UIDPurchaseSheet>());
        Host.RunFrames(2);
        Assert.Equal(PurchaseReactions.SUCCESS_MSG, MsgBoxText);
        // The success box alone pays nothing; only its confirm does.
        Assert.Empty(_heard);

        TapMsgBoxConfirm();
        Host.RunFrames(2);

        Assert.Equal([true], _heard);
        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Buy_of_a_product_that_is_not_consumed_is_acknowledged()
    {
        // The status code that tells acknowledging from consuming is visible only in the purchase
        // log.
        AppConfig.IsPurchaseLog = true;
        Buy("plinthbox.noads.all", isConsum: false);

        Host.Tap(CentreOf(Sheet.btnBuy.Face.Owner));
        Host.RunFrames(2);

        Assert.Equal(1, LinesWith("当前状态码：HANDING_ACKNOWLEDGE_SUCCESS"));
        Assert.Equal(1, LinesWith("\"isConsumable\":false"));
        // Both kinds of product end in the same success box, so the difference lies in the logged
        // code alone.
        Assert.Equal(PurchaseReactions.SUCCESS_MSG, MsgBoxText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cancel_or_Esc_answers_the_cancel_which_leaves_the_purchase_waiting(bool byEsc)
    {
        AppConfig.IsPurchaseLog = true;
        Buy();

        if (byEsc) Assert.Equal(EscapeAnswer.Handled, Sheet.OnEscape());
        else Host.Tap(CentreOf(Sheet.btnCancel.Face.Owner));
        Host.RunFrames(2);

        Assert.False(TTUIPage.IsShowing<UIDPurchaseSheet>());
        Assert.Equal(1, LinesWith("当前状态码：PURCHASE_RETURN_CANCEL"));
        Assert.Null(MsgBoxText);
        Assert.Empty(_heard);
        // A cancel is not a failure to the listener: it hears nothing and is kept.
        Assert.True(Platform.CurrentPlatform.HasPurchaseListener);
    }

    [Fact]
    public void The_sheet_answers_only_once()
    {
        AppConfig.IsPurchaseLog = true;
        Buy();
        // Both positions are taken while the sheet is open, because the first tap closes it and
        // the second must land where Cancel used to be.
        var buyAt = CentreOf(Sheet.btnBuy.Face.Owner);
        var cancelAt = CentreOf(Sheet.btnCancel.Face.Owner);

        Host.Tap(buyAt);
        Host.Tap(cancelAt);
        Host.RunFrames(2);

        // A consumable product is answered as consumed, and a late Cancel must add no second
        // answer.
        Assert.Equal(1, LinesWith("当前状态码：HANDING_CONSUME_SUCCESS"));
        Assert.Equal(0, LinesWith("当前状态码：PURCHASE_RETURN_CANCEL"));
    }

    [Fact]
    public void Offline_the_no_network_page_opens_and_the_listener_is_never_called()
    {
        // Set before registering, so the first report is already offline and the request is turned
        // away before the store sees it.
        DesktopActivityTool.Offline = true;
        Buy();

        Assert.True(TTUIPage.IsShowing<UIDNoNetWork>());
        Assert.False(TTUIPage.IsShowing<UIDPurchaseSheet>());
        Host.RunFrames(30);
        Assert.Empty(_heard);
        // The refused request did not even keep its listener, unlike a cancelled one.
        Assert.False(Platform.CurrentPlatform.HasPurchaseListener);
    }

    [Fact]
    public void A_purchase_sent_just_as_the_network_goes_is_answered_as_a_lost_store_connection()
    {
        RegisterAndReport();
        // No frame runs between this and the request, so the control still believes it is
        // connected and passes the request on. The store then finds the network gone and answers
        // with code 2, and the offline report catches up within the same two frames.
        DesktopActivityTool.Offline = true;

        Platform.RequestPurchaseGoods(CoinPack, true, _heard.Add);
        Host.RunFrames(2);

        Assert.False(TTUIPage.IsShowing<UIDPurchaseSheet>());
        Assert.Equal(["UNAVAILABLE: SERVICE DISCONNECTED"], FloatingTexts);
        Assert.Equal([false], _heard);
        Assert.False(Platform.IsNetConnect);
    }

    /// <summary>
    /// Two codes answer with a floating message and one with a box, yet all three tell the listener
    /// false at once, before any confirm.
    /// </summary>
    [Theory]
    [InlineData(PurchaseResponseCode.SERVICE_UNAVAILABLE, "UNAVAILABLE: SERVICE UNAVAILABLE", null)]
    [InlineData(PurchaseResponseCode.HANDING_CONSUME_ERROR, null, PurchaseReactions.FAILED_MSG)]
    [InlineData(PurchaseResponseCode.NOT_SUPPORT_PURCHASE, "UNAVAILABLE: NOT SUPPORT PURCHASE", null)]
    public void The_store_set_to_a_failing_code_answers_it_without_a_sheet(PurchaseResponseCode code, string? floating, string? box)
    {
        DesktopActivityTool.PurchaseAnswer = code;
        Buy();

        Assert.False(TTUIPage.IsShowing<UIDPurchaseSheet>());
        Assert.Equal(floating == null ? [] : [floating], FloatingTexts);
        Assert.Equal(box, MsgBoxText);
        Assert.Equal([false], _heard);
    }

    /// <summary>
    /// Broken JSON, a bare array, a null list, a missing list and blank text each get their own
    /// wording in the log, but the player sees the same product info failure for all.
    /// </summary>
    [Theory]
    [InlineData("{\"productIds\": [\"plinthbox.coins.1000\"", "\"gg_product_id\" is not a ProductIds JSON text")]
    [InlineData("[\"plinthbox.coins.1000\"]", "\"gg_product_id\" is not a ProductIds JSON text")]
    [InlineData("{\"productIds\": null}", "\"gg_product_id\" has no productIds list")]
    [InlineData("{}", "\"gg_product_id\" has no productIds list")]
    [InlineData("   ", "\"gg_product_id\" is empty")]
    public void A_malformed_product_list_is_one_clear_line_and_the_purchase_fails_as_unreadable_product_info(string text, string line)
    {
        // Replaces the shipped list before the request, which is when the purchase reads it.
        Host.Resources.SetText(GameMainConfig.GG_PRODUCT_ID_JSON_PATH, text);
        Buy();

        Assert.Contains(line, Assert.Single(Problems));
        Assert.Equal(["UNAVAILABLE: PRODUCT INFO"], FloatingTexts);
        Assert.Equal([false], _heard);
    }

    [Theory]
    [InlineData("plinthbox.coins.999")]
    [InlineData("")]
    public void A_product_the_store_does_not_sell_is_one_line_and_fails_as_a_query_error(string goodId)
    {
        Buy(goodId);

        // An id outside the product list is logged as well as answered with code 5.
        Assert.Contains("sells no product", Assert.Single(Problems));
        Assert.Equal(["UNAVAILABLE: PRODUCT QUERY SKU ERROR"], FloatingTexts);
        Assert.Equal([false], _heard);
    }

    [Fact]
    public void A_product_in_the_list_but_not_in_the_shop_table_fails_as_a_query_error()
    {
        // This id passes the product list but has no row in the shop table, so the store has no
        // offer to put on a sheet.
        Host.Resources.SetText(GameMainConfig.GG_PRODUCT_ID_JSON_PATH, "{\"productIds\": [\"plinthbox.extra\"]}");
        Buy("plinthbox.extra");

        Assert.Equal(["UNAVAILABLE: PRODUCT QUERY SKU ERROR"], FloatingTexts);
        Assert.Equal([false], _heard);
    }

    [Fact]
    public void An_empty_product_list_resource_stops_the_purchase_and_the_listener_waits_for_ever()
    {
        AppConfig.IsPurchaseLog = true;
        // Unlike the blank text among the malformed lists, a resource with no text at all stops
        // the request before the store, so no answer ever comes back.
        Host.Resources.SetText(GameMainConfig.GG_PRODUCT_ID_JSON_PATH, "");
        Buy();
        Host.RunFrames(30);

        Assert.Equal(1, LinesWith(PlatformAndroid.LOG_TAG + "：ProductIdTextAsset is null"));
        Assert.False(TTUIPage.IsShowing<UIDPurchaseSheet>());
        Assert.Empty(_heard);
        // The listener is still held after 30 frames; only another request or answer can move it
        // on.
        Assert.True(Platform.CurrentPlatform.HasPurchaseListener);
    }

    [Fact]
    public void With_purchase_logging_on_the_request_is_logged_with_the_product_list_and_the_product()
    {
        AppConfig.IsPurchaseLog = true;
        Buy();

        // Matches only the start of the list, so the shipped ids can change without touching this
        // test.
        Assert.Equal(1, LinesWith(PlatformAndroid.LOG_TAG + "：请求内购商品 jsonProductIds：{\"productIds\""));
        Assert.Equal(1, LinesWith(PlatformAndroid.LOG_TAG + "：请求内购商品 jsonProductData：{\"productId\":\"plinthbox.coins.1000\",\"isConsumable\":true}"));
        Assert.Equal(1, LinesWith(PlatformAndroid.LOG_TAG + "：当前状态码：PRODUCTS_PURCHASE_SHOW_VIEW"));
    }

    [Fact]
    public void A_second_purchase_replaces_the_first_listener_and_the_sheet()
    {
        var first = new List<bool>();
        RegisterAndReport();
        Platform.RequestPurchaseGoods(CoinPack, true, first.Add);
        Host.RunFrames(2);
        // Sent while the first sheet is still open and unanswered.
        Platform.RequestPurchaseGoods("plinthbox.coins.6000", true, _heard.Add);
        Host.RunFrames(2);

        Assert.Equal("Chest of coins", Sheet.txtTitle.Value);
        Host.Tap(CentreOf(Sheet.btnBuy.Face.Owner));
        Host.RunFrames(2);
        TapMsgBoxConfirm();

        // The replaced listener is dropped silently; it does not even hear false.
        Assert.Empty(first);
        Assert.Equal([true], _heard);
    }
}
