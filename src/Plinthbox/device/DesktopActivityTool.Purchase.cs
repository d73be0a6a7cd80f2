using System.Globalization;

namespace Plinthbox;

public sealed partial class DesktopActivityTool
{
    /// <summary>
    /// Checks the request against the product list and the shop's offers, answers that the store's
    /// view is up and opens the purchase sheet; its Buy and Cancel give the last answer. Offline the
    /// store is out of reach. A list or request that cannot be read, or a product the store does
    /// not sell, is answered with its failing code after one log line.
    /// </summary>
    private void RequestPurchase(string productIdsText, string productJson)
    {
        // The host may not have heard yet that the network went; the store cannot be reached either way.
        if (Offline)
        {
            AnswerPurchase(PurchaseResponseCode.SERVICE_DISCONNECTED);
            return;
        }
        var listName = $"[Platform] \"{GameMainConfig.GG_PRODUCT_ID_JSON_PATH}\"";
        var ids = PurchaseJson.Read<ProductIds>(productIdsText, listName);
        if (ids is { productIds: null }) Logger.Error($"{listName} has no productIds list.");
        if (ids?.productIds == null)
        {
            AnswerPurchase(PurchaseResponseCode.PRODUCTS_INFO_JSON_PARSING_ERROR);
            return;
        }
        var buy = PurchaseJson.Read<BuyProductData>(productJson, "[Platform] the product to buy");
        if (buy == null)
        {
            AnswerPurchase(PurchaseResponseCode.PRODUCTS_PURCHASE_JSON_ERROR);
            return;
        }
        var offer = ids.productIds.Contains(buy.productId) ? FindOffer(buy.productId) : null;
        if (offer == null)
        {
            Logger.Error($"[Platform] the store sells no product \"{buy.productId}\" (not in \"{GameMainConfig.GG_PRODUCT_ID_JSON_PATH}\" or the shop table).");
            AnswerPurchase(PurchaseResponseCode.PRODUCTS_INFO_QUERY_SKU_ERROR);
            return;
        }
        if (PurchaseAnswer is { } set)
        {
            Logger.Info($"[Platform] the simulated store is set to answer {set} ({(int)set}).");
            AnswerPurchase(set);
            return;
        }
        AnswerPurchase(PurchaseResponseCode.PRODUCTS_PURCHASE_SHOW_VIEW);
        var consumable = buy.isConsumable;
        UIDPurchaseSheet.Show(new UIDPurchaseSheet.SheetInfo(offer.desc, PriceText(offer.cost),
            () => AnswerPurchase(consumable ? PurchaseResponseCode.HANDING_CONSUME_SUCCESS : PurchaseResponseCode.HANDING_ACKNOWLEDGE_SUCCESS),
            () => AnswerPurchase(PurchaseResponseCode.PURCHASE_RETURN_CANCEL)));
    }

    private void AnswerPurchase(PurchaseResponseCode code) =>
        Answer("ReceiveProductPurchaseInfo", PurchaseJson.Write(new ProductPurchaseInfo { purchaseCode = (int)code, purchaseJson = "" }));

    private static ShopInfoCfg? FindOffer(string productId) =>
        ConfigTables.ShopInfo.ReadRows()?.Find(row => row.good_id.Length > 0 && row.good_id == productId);

    /// <summary>The shop's prices are in dollars.</summary>
    internal static string PriceText(float cost) => "$" + cost.ToString("0.00", CultureInfo.InvariantCulture);
}
