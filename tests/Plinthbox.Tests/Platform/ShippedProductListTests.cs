/*
 * Guards the shipped assets, since an id missing from either the product list or the shop table
 * makes that purchase fail as a query error.
 */
namespace Plinthbox.Tests.Platform;

public class ShippedProductListTests : PlatformTest
{
    [Fact]
    public void The_product_list_names_exactly_the_good_ids_the_shop_sells()
    {
        var list = PurchaseJson.Read<ProductIds>(Plinthbox.Engine.Resources.LoadText(GameMainConfig.GG_PRODUCT_ID_JSON_PATH), "gg_product_id")!;
        var sold = ConfigTables.ShopInfo.ReadRows()!.Where(r => r.good_id.Length > 0).Select(r => r.good_id);

        Assert.Equal(sold.Order(), list.productIds!.Order());
        // Needed besides the comparison above, which would pass if both sides repeated the same
        // id.
        Assert.Equal(list.productIds!.Count, list.productIds.Distinct().Count());
    }
}
