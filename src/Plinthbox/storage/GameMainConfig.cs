/*
 * Gathers the progression's fixed values as read-only properties that hold no state and return the
 * same value at each read. ConfigTables takes the table paths from here when it is initialised,
 * and ConfigTable loads the text resource behind each one. The other values are storage keys, row
 * counts, revive rules, timings and further resource names.
 */
using System.Numerics;

namespace Plinthbox;

/// <summary>The fixed constants of the progression, the games' shared rules and the shipped resources.</summary>
public static class GameMainConfig
{
    public static string PLY_DATA_CFG_PATH => "JsonConfig/PlayerInfo";
    /// <summary>
    /// LocalDataManager derives a file's name from its key, so changing a key used there leaves the
    /// existing file unread under its old name.
    /// </summary>
    public static string PLY_DATA_KEY => "MainPlyInfo";
    public static int PLY_DATA_START_COIN => 0;
    public static int PLY_DATA_START_LV => 1;
    public static int PLY_DATA_FULL_LV => 140;

    public static string ACHIVE_DATA_CFG_PATH => "JsonConfig/AchiveInfo";
    public static string ACHIVE_DATA_KEY => "MainAchiveInfo";
    public static int ACHIVE_DATA_COUNT => 40;

    public static string TASK_DATA_CFG_PATH => "JsonConfig/TaskInfo";
    public static string TASK_DATA_KEY => "MainTaskInfo";
    public static int TASK_DATA_COUNT => 12;

    public static string SHOP_DATA_CFG_PATH => "JsonConfig/ShopInfo";
    public static string SHOP_DATA_KEY => "MainShopInfo";
    /// <summary>
    /// UIDShopView.ROWS holds the same 7 separately; a change in the number of offers has to reach
    /// both.
    /// </summary>
    public static int SHOP_DATA_COUNT => 7;

    public static string DAILY_DATA_CFG_PATH => "JsonConfig/DailyInfo";
    public static string DAILY_DATA_KEY => "MainDailyInfo";
    /// <summary>
    /// One per day index, 0 to 6, as used for the ids in DailyInfoCfg.
    /// </summary>
    public static int DAILY_DATA_COUNT => 7;

    public static string FEEDBACK_DATA_CFG_PATH => "JsonConfig/FeedBackInfo";

    public static string SOUND_KEY => "SOUND_KEY";
    public static string VIBRATE_KEY => "VIBRATE_KEY";

    public static int REVIVE_COIN_COST => 300;
    public static int REVIVE_COUNT => 1;
    public static int REVIVE_WAIT_TIME => 3;

    /// <summary>The record line of the hall and difficulty pages: {0} and {1} are the current and best score.</summary>
    public static string RecordStr => "RECORD <color=#FFF15C>{0}/{1}</color>";

    public static float TWEEN_SHAKE_TIME_5 => 5.0f;
    public static float TWEEN_SHAKE_TIME_1 => 1.0f;
    public static float TWEEN_SHAKE_TIME_4 => 4.0f;

    public static Vector3 VIDEO_MODEL_EFF_SCALE => new(1.35f, 1.35f, 1f);

    public static float POP_UIDPROPS_INTERVAL => 60.0f;

    public static string GAME_COIN_PATH => "Prefab/eff_gem";
    public static int GAME_COIN_MAX => 20;

    public static string GG_AD_INFO_JSON_PATH => "gg_mob_ad_info";
    public static string GG_PRODUCT_ID_JSON_PATH => "gg_product_id";
    public static string GG_AD_KEYWORD => "game";

    public static string SKIPPED_REWARDS_TIPS => "WATCH FULL VIDEO TO GET REWARDS!";
}
