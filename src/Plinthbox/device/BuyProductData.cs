namespace Plinthbox;

/// <summary>What to buy, as the JSON handed to the plug-in.</summary>
public sealed class BuyProductData
{
    public string productId = "";
    public bool isConsumable;
}
