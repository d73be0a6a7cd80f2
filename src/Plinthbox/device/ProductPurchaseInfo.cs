namespace Plinthbox;

/// <summary>One step of a purchase, as the plug-in reports it.</summary>
public sealed class ProductPurchaseInfo
{
    /// <summary>A <see cref="PurchaseResponseCode"/>.</summary>
    public int purchaseCode;
    public string purchaseJson = "";
}
