namespace Plinthbox;

/// <summary>The saved state of one shop offer.</summary>
public sealed class ShopInfoData
{
    public int id;
    public PurchaseStatus status = PurchaseStatus.Undone;
}
