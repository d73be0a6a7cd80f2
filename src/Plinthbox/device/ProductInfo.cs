namespace Plinthbox;

/// <summary>The store's answer to a product query: the products it knows and the ids it does not.</summary>
public sealed class ProductInfo
{
    public SkuItem[] skuItems = [];
    public string[] invalidIds = [];
}
