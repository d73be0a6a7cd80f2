using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The saved purchase state of the shop's offers, one record per row of the shop table.</summary>
public sealed class GMShopDataCtrl
{
    public List<ShopInfoData> shopInfoData = new(GameMainConfig.SHOP_DATA_COUNT);

    public readonly Dictionary<string, ShopInfoCfg> shopInfoDic = new(GameMainConfig.SHOP_DATA_COUNT);

    /// <summary>A saved list is used as it stands; only a first run makes a record for every offer.</summary>
    public void Init()
    {
        shopInfoDic.Clear();
        var saved = LocalDataManager.Instance.Load<List<ShopInfoData>>(GameMainConfig.SHOP_DATA_KEY);
        // A hand-edited file may hold null entries; they carry nothing and would break the sort.
        if (saved?.RemoveAll(static d => d == null) > 0) Log.Error($"{GameMainConfig.SHOP_DATA_KEY}: empty entries in the saved list were dropped.");
        shopInfoData = saved ?? new List<ShopInfoData>(GameMainConfig.SHOP_DATA_COUNT);
        var table = ConfigTables.ShopInfo;
        var rows = table.ReadRows();
        if (rows == null) return;
        foreach (var row in table.IndexUnique(rows, shopInfoDic))
        {
            if (saved == null) shopInfoData.Add(new ShopInfoData { id = row.id });
        }
        shopInfoData.Sort((a, b) => a.id.CompareTo(b.id));
    }

    public List<ShopInfoData> GetShopDataList() => shopInfoData;

    public ShopInfoCfg? GetShopCfgById(int id)
    {
        if (shopInfoDic.TryGetValue(ConfigTables.IdKey(id), out var row)) return row;
        Log.Error($"{GameMainConfig.SHOP_DATA_CFG_PATH} has no offer {id}.");
        return null;
    }

    public void UpdateShopDataById(int id, PurchaseStatus status)
    {
        var record = shopInfoData.Find(r => r.id == id);
        if (record == null)
        {
            Log.Error($"The shop has no saved offer {id}; its status stays unsaved.");
            return;
        }
        record.status = status;
        LocalDataManager.Instance.Save(shopInfoData, GameMainConfig.SHOP_DATA_KEY);
    }
}
