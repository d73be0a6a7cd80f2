using System.Globalization;

namespace Plinthbox;

/// <summary>The six shipped progression tables, each with the message its reader logs when it is empty.</summary>
public static class ConfigTables
{
    public static ConfigTable<PlyInfoCfg> PlayerInfo { get; } =
        new(GameMainConfig.PLY_DATA_CFG_PATH, "PlayerInfoCfg 玩家信息 配置内容为空", row => row.id);

    public static ConfigTable<AchiveInfoCfg> AchiveInfo { get; } =
        new(GameMainConfig.ACHIVE_DATA_CFG_PATH, "AchiveInfo 成就信息 配置内容为空", row => row.id);

    public static ConfigTable<TaskInfoCfg> TaskInfo { get; } =
        new(GameMainConfig.TASK_DATA_CFG_PATH, "TaskInfo 任务信息 配置内容为空", row => row.id);

    public static ConfigTable<DailyInfoCfg> DailyInfo { get; } =
        new(GameMainConfig.DAILY_DATA_CFG_PATH, "DAILY_DATA_CFG_PATH 配置内容为空", row => row.id);

    public static ConfigTable<ShopInfoCfg> ShopInfo { get; } =
        new(GameMainConfig.SHOP_DATA_CFG_PATH, "ShopInfo 商店信息 配置内容为空", row => row.id);

    public static ConfigTable<FeedBackInfoCfg> FeedBackInfo { get; } =
        new(GameMainConfig.FEEDBACK_DATA_CFG_PATH, "FEEDBACK_DATA_CFG_PATH 配置内容为空", row => row.id);

    /// <summary>The dictionary key of a row: its id as invariant decimal text.</summary>
    public static string IdKey(int id) => id.ToString(CultureInfo.InvariantCulture);
}
