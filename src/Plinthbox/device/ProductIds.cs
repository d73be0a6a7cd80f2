namespace Plinthbox;

/// <summary>The "gg_product_id" resource: every product id the store may sell.</summary>
public sealed class ProductIds
{
    public List<string>? productIds;
}
