namespace Plinthbox;

/// <summary>
/// One shop offer. Types: 1 coins for a rewarded video, 2 coins from the store, 3 coins and no
/// banner ads, 4 coins and no interstitial ads, 5 coins and no ads at all.
/// </summary>
public sealed class ShopInfoCfg
{
    /// <summary>Also the display order.</summary>
    public int id;
    public int type;
    /// <summary>The price in dollars; 0 reads "Free".</summary>
    public float cost;
    public int coin;
    public bool repeat;
    public string desc = "";
    /// <summary>The store's product id, for the types sold in the store (2 to 5).</summary>
    public string good_id = "";
}
