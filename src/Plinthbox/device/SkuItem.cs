namespace Plinthbox;

/// <summary>One store product as the store describes it.</summary>
public sealed class SkuItem
{
    public string productId = "";
    public string title = "";
    public string desc = "";
    public string price = "";
    public string formatPrice = "";
    public string priceCurrencyCode = "";
    public string skuType = "";
}
