/*
 * Turns a response code from the plug-in into a PurchaseReaction value that tells the caller what
 * to do and which text goes with it. Nothing is shown, logged or completed here. Of is a pure
 * lookup: availability and product faults pass through Unavailable, while the final consume and
 * acknowledge answers share two prepared values. A code without an arm yields None, so the
 * purchase keeps waiting.
 */
namespace Plinthbox;

/// <summary>How the system answers each purchase code of the plug-in.</summary>
public static class PurchaseReactions
{
    public const string SUCCESS_MSG = "SUCCESSFUL PURCHASE";
    public const string FAILED_MSG = "PURCHASE FAILED, PLEASE TRY AGAIN";
    public const string SHOW_VIEW_LOG = "内购：购买界面显示在屏幕上面";

    /// <summary>
    /// Consuming and acknowledging share this value; its Fails is false, but the purchase completes
    /// only when the player confirms the box.
    /// </summary>
    private static readonly PurchaseReaction Success = new(PurchaseReactionKind.SucceedOnConfirm, SUCCESS_MSG);
    private static readonly PurchaseReaction Failed = new(PurchaseReactionKind.FailWithMsgBox, FAILED_MSG);

    /// <summary>
    /// Prefixes the cause, so "PRODUCT INFO" shows as "UNAVAILABLE: PRODUCT INFO"; the kind makes
    /// Fails true.
    /// </summary>
    private static PurchaseReaction Unavailable(string what) => new(PurchaseReactionKind.FailWithFloatingMsg, "UNAVAILABLE: " + what);

    /// <summary>The reaction to a known code; an unknown code changes nothing.</summary>
    public static PurchaseReaction Of(PurchaseResponseCode code) => code switch
    {
        PurchaseResponseCode.NOT_SUPPORT_PURCHASE => Unavailable("NOT SUPPORT PURCHASE"),
        PurchaseResponseCode.SERVICE_UNAVAILABLE => Unavailable("SERVICE UNAVAILABLE"),
        PurchaseResponseCode.SERVICE_DISCONNECTED => Unavailable("SERVICE DISCONNECTED"),
        PurchaseResponseCode.PRODUCTS_INFO_JSON_PARSING_ERROR => Unavailable("PRODUCT INFO"),
        PurchaseResponseCode.PRODUCTS_INFO_JSON_DATA_NULL => Unavailable("PRODUCT DATA"),
        PurchaseResponseCode.PRODUCTS_INFO_QUERY_SKU_ERROR => Unavailable("PRODUCT QUERY SKU ERROR"),
        PurchaseResponseCode.PRODUCTS_INFO_SEND_JSON_SUCCESS => new(PurchaseReactionKind.LogProducts),
        PurchaseResponseCode.PRODUCTS_INFO_SEND_JSON_ERROR => Unavailable("PRODUCT SEND"),
        PurchaseResponseCode.PRODUCTS_PURCHASE_JSON_ERROR => Unavailable("PURCHASE JSON"),
        PurchaseResponseCode.PRODUCTS_PURCHASE_SHOW_VIEW => new(PurchaseReactionKind.LogShowView, SHOW_VIEW_LOG),
        PurchaseResponseCode.HANDING_CONSUME_SUCCESS or PurchaseResponseCode.HANDING_ACKNOWLEDGE_SUCCESS => Success,
        PurchaseResponseCode.HANDING_CONSUME_ERROR or PurchaseResponseCode.HANDING_ACKNOWLEDGE_ERROR => Failed,
        _ => new(PurchaseReactionKind.None),
    };
}
