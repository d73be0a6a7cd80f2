/*
 * Holds the player's profile in memory and turns each kind of change into one step: check the
 * value, alter the record, tell listeners where the change concerns them, and save the record
 * whole. Init comes first, because it fills the level table that experience gains look up and puts
 * the saved profile in place of the blank one. Changes then enter through UpdateInfo, or through
 * RemoveAd for the ad switches. Experience takes the longest path, since a gain may raise the
 * level, move the threshold and open the level-up page.
 */
using System.Globalization;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Owns the player profile: applies every change through <see cref="UpdateInfo"/>, announces it on
/// the event bus and writes the whole record at once.
/// </summary>
public sealed class GMPlyDataCtrl
{
    public const string LOGIN_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public PlyInfoData plyInfoData = new();

    /// <summary>
    /// Init writes these keys with the table's IdKey and TryGetLevelRow reads with
    /// ConfigTables.IdKey, so both must give the same text for a level.
    /// </summary>
    public readonly Dictionary<string, PlyInfoCfg> plyInfoCfgDic = new(GameMainConfig.PLY_DATA_FULL_LV);

    /// <summary>Reads the level table, then the saved profile or, on a first run, a new one that is saved at its first change.</summary>
    public void Init()
    {
        plyInfoCfgDic.Clear();
        var table = ConfigTables.PlayerInfo;
        // A null result counts as no rows, and of two rows with one id the later wins.
        foreach (var row in table.ReadRows() ?? [])
            plyInfoCfgDic[table.IdKey(row)] = row;

        var saved = LocalDataManager.Instance.Load<PlyInfoData>(GameMainConfig.PLY_DATA_KEY);
        if (saved != null)
        {
            // A hand-edited file may hold null here; the list must exist to take the next login.
            saved.login_time_list ??= new List<string>();
            plyInfoData = saved;
            return;
        }
        plyInfoData = new PlyInfoData();
        // A new profile needs its first threshold here; a loaded one keeps its saved expNext until
        // the next gain refreshes it.
        if (TryGetLevelRow(plyInfoData.lv, out var first)) plyInfoData.expNext = first.exp;
    }

    /// <summary>
    /// Types without a case, such as Lv, IsFullLv or the RemoveAd kinds, pass through with no
    /// change, log or save.
    /// </summary>
    public void UpdateInfo(PlyInfoType type, object? value)
    {
        switch (type)
        {
            case PlyInfoType.ExpCurt:
                if (IsInt(type, value, out var exp)) AddExp(exp);
                break;
            case PlyInfoType.Coin:
                if (IsInt(type, value, out var coin)) AddCoin(coin);
                break;
            case PlyInfoType.PropsTimes:
                if (IsInt(type, value, out var props)) AddPropsTimes(props);
                break;
            case PlyInfoType.AdVideoCount:
                if (IsInt(type, value, out var videos)) AddAdVideoCount(videos);
                break;
            case PlyInfoType.GameTipsCount:
                if (IsInt(type, value, out var tips)) AddGameTipsCount(tips);
                break;
            case PlyInfoType.HighScore:
                if (IsInt(type, value, out var score)) CompareHighScore(score);
                break;
            case PlyInfoType.CurtGameName:
                if (value is GameName name) SetLastGameName(name);
                else Reject(type, value);
                break;
            case PlyInfoType.AddCurtDayToList:
                AddCurtDayToList();
                break;
            case PlyInfoType.FeedBack:
                AlreadyFeedBack();
                break;
        }
    }

    /// <summary>
    /// Flags are only switched on here. A type that matches no case changes no flag but still saves
    /// the profile.
    /// </summary>
    public void RemoveAd(PlyInfoType type)
    {
        switch (type)
        {
            case PlyInfoType.RemoveAdBanner:
                plyInfoData.remove_ad_banner = true;
                EventManager.DispatchEvent(EventKey.REMOVE_AD_BANNER, null);
                GGMobAdLoadBanner.Instance.CloseDestroy();
                break;
            case PlyInfoType.RemoveAdReward:
                plyInfoData.remove_ad_reward = true;
                break;
            case PlyInfoType.RemoveAdInst:
                plyInfoData.remove_ad_inst = true;
                break;
            case PlyInfoType.RemoveAdRewardInst:
                plyInfoData.remove_ad_reward_inst = true;
                break;
            case PlyInfoType.RemoveAdAll:
                plyInfoData.remove_ad_banner = true;
                plyInfoData.remove_ad_reward = true;
                plyInfoData.remove_ad_inst = true;
                plyInfoData.remove_ad_reward_inst = true;
                // Sent in place of REMOVE_AD_BANNER, so a listener that cares about the banner has
                // to handle both events.
                EventManager.DispatchEvent(EventKey.REMOVE_AD_ALL, null);
                GGMobAdLoadBanner.Instance.CloseDestroy();
                break;
        }
        Save();
    }

    /// <summary>Gains at most one level per call; surplus experience waits for the next gain.</summary>
    private void AddExp(int expNum)
    {
        var data = plyInfoData;
        if (data.is_full_lv)
        {
            Save();
            return;
        }
        data.expCurt += expNum;
        // Without the level's row there is no threshold to compare with, so the gain is only kept.
        if (TryGetLevelRow(data.lv, out var current))
        {
            // Refreshed at each gain, so an edited table row applies to an already saved profile
            // before the comparison.
            data.expNext = current.exp;
            if (data.expCurt >= data.expNext) LevelUp();
        }
        EventManager.DispatchEvent(EventKey.GAME_EXP_UPDATE, data);
        EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
        Save();
    }

    /// <summary>
    /// Relies on expNext still holding the threshold of the level being left. With 90 of 100 and a
    /// gain of 30, expCurt is 120, the level rises and 20 is carried over; expNext then takes the
    /// new level's value. At PLY_DATA_FULL_LV nothing is subtracted, and AddExp ignores later
    /// gains.
    /// </summary>
    private void LevelUp()
    {
        var data = plyInfoData;
        data.lv++;
        var hasRow = TryGetLevelRow(data.lv, out var reached);
        if (data.lv >= GameMainConfig.PLY_DATA_FULL_LV) data.is_full_lv = true;
        else
        {
            data.expCurt -= data.expNext;
            if (hasRow) data.expNext = reached.exp;
        }
        // The coins are only passed to the page; the balance is not touched here. A missing row
        // shows 0.
        UIDLevelUp.Show(data.lv, hasRow ? reached.coin : 0);
    }

    /// <summary>
    /// A negative num takes coins away and the balance stops at 0: 5 coins with -8 leaves 0.
    /// </summary>
    private void AddCoin(int num)
    {
        if (num == 0) return;
        // Summed wide so that a huge reward cannot wrap the balance round to nothing.
        plyInfoData.coin = (int)Math.Clamp((long)plyInfoData.coin + num, 0, int.MaxValue);
        // Carries the change as passed in, not the new balance.
        EventManager.DispatchEvent(EventKey.GAME_COIN_UPDATE, num);
        Save();
    }

    private void AddPropsTimes(int num)
    {
        if (num == 0) return;
        plyInfoData.use_props_times += num;
        EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
        Save();
    }

    private void AddAdVideoCount(int num)
    {
        if (num == 0) return;
        plyInfoData.ad_video_count += num;
        EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
        Save();
    }

    private void AddGameTipsCount(int num)
    {
        if (num == 0) return;
        plyInfoData.game_tips_count += num;
        Save();
    }

    /// <summary>
    /// An equal score is no record, so it causes neither an event nor a write.
    /// </summary>
    private void CompareHighScore(int num)
    {
        if (num <= 0 || num <= plyInfoData.high_score) return;
        plyInfoData.high_score = num;
        EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
        Save();
    }

    private void SetLastGameName(GameName name)
    {
        if (plyInfoData.last_game_name == name) return;
        plyInfoData.last_game_name = name;
        Save();
    }

    private void AddCurtDayToList()
    {
        // The invariant culture keeps the stored text in one form whatever the system locale. Two
        // calls on one day add two entries.
        plyInfoData.login_time_list.Add(GameTime.Now.ToString(LOGIN_TIME_FORMAT, CultureInfo.InvariantCulture));
        Save();
    }

    private void AlreadyFeedBack()
    {
        plyInfoData.isHasFeedBack = true;
        Save();
    }

    private void Save() => LocalDataManager.Instance.Save(plyInfoData, GameMainConfig.PLY_DATA_KEY);

    private bool TryGetLevelRow(int lv, out PlyInfoCfg row)
    {
        if (plyInfoCfgDic.TryGetValue(ConfigTables.IdKey(lv), out row!)) return true;
        Log.Error($"{GameMainConfig.PLY_DATA_CFG_PATH} has no row for level {lv}.");
        return false;
    }

    /// <summary>
    /// Accepts a boxed int and nothing else: a long 5, the text "5" or null is logged and gives
    /// false.
    /// </summary>
    private static bool IsInt(PlyInfoType type, object? value, out int number)
    {
        if (value is int n)
        {
            number = n;
            return true;
        }
        number = 0;
        Reject(type, value);
        return false;
    }

    private static void Reject(PlyInfoType type, object? value) =>
        Log.Error($"UpdatePlyInfo({type}) was given {value?.GetType().Name ?? "nothing"}; the profile is unchanged.");
}
