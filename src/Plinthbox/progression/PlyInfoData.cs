namespace Plinthbox;

/// <summary>The player profile shared by the four games. Saved whole; the field order is the order of its JSON text.</summary>
public sealed class PlyInfoData
{
    public int lv = GameMainConfig.PLY_DATA_START_LV;
    public int expCurt;
    public int expNext;
    public int coin = GameMainConfig.PLY_DATA_START_COIN;
    public int use_props_times;
    public int ad_video_count;
    public int game_tips_count;
    public int high_score;
    public bool remove_ad_banner;
    public bool remove_ad_reward;
    public bool remove_ad_inst;
    public bool remove_ad_reward_inst;
    public bool is_full_lv;
    public bool isHasFeedBack;
    public GameName last_game_name = GameName.None;
    /// <summary>One local time per application start, formatted <see cref="GMPlyDataCtrl.LOGIN_TIME_FORMAT"/>.</summary>
    public List<string> login_time_list = new();
}
