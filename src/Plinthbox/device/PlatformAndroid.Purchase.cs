/*
 * Carries one store purchase through the plug-in: a request stores its listener, then sends the
 * product list and the chosen product as two JSON texts. Answers come back later through
 * IReceiveProductInfo, which turns each code into a reaction that shows a message, logs, or ends
 * the purchase. The listener is the state that links the two halves, kept until EndPurchase clears
 * and calls it.
 */
using Plinthbox.Engine;

namespace Plinthbox;

public sealed partial class PlatformAndroid
{
    public override void IRequestPurchaseGoods(string goodId, bool isConsum, Action<bool>? callback)
    {
        // Both fields are set before the plug-in is called: RequestPurchase reads isConsumable,
        // and an answer needs the listener in place.
        purchaseCallBack = callback;
        isConsumable = isConsum;
        RequestPurchase(goodId);
    }

    /// <summary>Hands the product list and what to buy to the plug-in; without a product list nothing happens.</summary>
    private void RequestPurchase(string goodId)
    {
        var productIds = Resources.LoadText(GameMainConfig.GG_PRODUCT_ID_JSON_PATH);
        if (string.IsNullOrEmpty(productIds))
        {
            PurchaseLog("ProductIdTextAsset is null");
            return;
        }
        var productData = PurchaseJson.Write(new BuyProductData { productId = goodId ?? "", isConsumable = isConsumable });
        Tool.CallStatic("requestPurchaseGoodsInterface", productIds, productData);
        PurchaseLog("请求内购商品 jsonProductIds：" + productIds);
        PurchaseLog("请求内购商品 jsonProductData：" + productData);
    }

    /// <summary>One step of the purchase from the plug-in. A text that is not an answer, or an unknown code, leaves the purchase waiting.</summary>
    public override void IReceiveProductInfo(string json)
    {
        var info = PurchaseJson.Read<ProductPurchaseInfo>(json, "[Platform] the purchase answer");
        if (info == null) return;
        var purchaseJson = info.purchaseJson ?? "";
        // The cast below would accept any integer, so an undefined code has to be stopped here,
        // before a reaction is looked up for it.
        if (!Enum.IsDefined(typeof(PurchaseResponseCode), info.purchaseCode))
        {
            Logger.Error($"[Platform] the purchase answer has the unknown code {info.purchaseCode}; the purchase keeps waiting.");
            return;
        }
        var code = (PurchaseResponseCode)info.purchaseCode;
        PurchaseLog("当前状态码：" + code);
        PurchaseLog("当前信息Json：" + purchaseJson);
        React(PurchaseReactions.Of(code), purchaseJson);
    }

    /// <summary>
    /// Only the two failure kinds and a confirmed success end the purchase; the logging kinds leave
    /// the listener in place for a later step.
    /// </summary>
    private void React(PurchaseReaction reaction, string purchaseJson)
    {
        switch (reaction.Kind)
        {
            case PurchaseReactionKind.FailWithFloatingMsg:
                Control.ShowUIDFloatingMsg(reaction.Text);
                EndPurchase(false);
                break;
            case PurchaseReactionKind.FailWithMsgBox:
                UIDMsgBox.Show(reaction.Text, MsgType.SureMidNoCancel);
                EndPurchase(false);
                break;
            case PurchaseReactionKind.SucceedOnConfirm:
                // Success is reported from the box's callback, so HasPurchaseListener stays true
                // while the box waits for confirmation.
                UIDMsgBox.Show(reaction.Text, MsgType.SureMidNoCancel, () => EndPurchase(true));
                break;
            case PurchaseReactionKind.LogShowView:
                Logger.Info(reaction.Text);
                break;
            case PurchaseReactionKind.LogProducts:
                // PurchaseLog checks the same switch; testing it here also spares parsing the
                // list.
                if (AppConfig.IsPurchaseLog) LogProducts(purchaseJson);
                break;
        }
    }

    private static void LogProducts(string purchaseJson)
    {
        var products = PurchaseJson.Read<ProductInfo>(purchaseJson, "[Platform] the store's product list");
        if (products == null) return;
        // An explicit null in the JSON can replace the empty default array, hence the fallback.
        foreach (var sku in products.skuItems ?? [])
        {
            if (sku == null) continue;
            PurchaseLog("产品title：" + sku.title);
            PurchaseLog("产品desc：" + sku.desc);
        }
        foreach (var id in products.invalidIds ?? []) PurchaseLog("产品invalidIds：" + id);
    }
}
