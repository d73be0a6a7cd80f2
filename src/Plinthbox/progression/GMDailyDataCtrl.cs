using System.Globalization;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The saved state of the seven-day login reward and the rule that picks the day to offer.</summary>
public sealed class GMDailyDataCtrl
{
    public List<DailyInfoData> dailyInfoData = new(GameMainConfig.DAILY_DATA_COUNT);

    public readonly Dictionary<string, DailyInfoCfg> dailyInfoDic = new(GameMainConfig.DAILY_DATA_COUNT);

    /// <summary>A saved list is used as it stands; only a first run makes a record for every day.</summary>
    public void Init()
    {
        dailyInfoDic.Clear();
        var saved = LocalDataManager.Instance.Load<List<DailyInfoData>>(GameMainConfig.DAILY_DATA_KEY);
        // A hand-edited file may hold null entries; they carry nothing and would break the sort.
        if (saved?.RemoveAll(static d => d == null) > 0) Log.Error($"{GameMainConfig.DAILY_DATA_KEY}: empty entries in the saved list were dropped.");
        dailyInfoData = saved ?? new List<DailyInfoData>(GameMainConfig.DAILY_DATA_COUNT);
        var table = ConfigTables.DailyInfo;
        var rows = table.ReadRows();
        if (rows == null) return;
        foreach (var row in table.IndexUnique(rows, dailyInfoDic))
        {
            if (saved == null) dailyInfoData.Add(new DailyInfoData { id = row.id });
        }
        dailyInfoData.Sort((a, b) => a.id.CompareTo(b.id));
    }

    public DailyInfoCfg? GetDailyInfoCfgById(int id)
    {
        if (dailyInfoDic.TryGetValue(ConfigTables.IdKey(id), out var row)) return row;
        Log.Error($"{GameMainConfig.DAILY_DATA_CFG_PATH} has no day {id}.");
        return null;
    }

    /// <summary>The status of the day at that position of the list, which is sorted by day.</summary>
    public DailyStatus GetDailyStatusById(int id)
    {
        if (id >= 0 && id < dailyInfoData.Count) return dailyInfoData[id].status;
        Log.Error($"The login reward has no day at position {id}.");
        return DailyStatus.Undone;
    }

    public void UpdateDailyInfoDataById(int id, DailyStatus status)
    {
        var record = dailyInfoData.Find(r => r.id == id);
        if (record == null)
        {
            Log.Error($"The login reward has no saved day {id}; its status stays unsaved.");
            return;
        }
        record.status = status;
        LocalDataManager.Instance.Save(dailyInfoData, GameMainConfig.DAILY_DATA_KEY);
    }

    /// <summary>
    /// The day whose reward this start offers, or none when the week is over or the day's reward
    /// was taken (the last-game offer opens instead). The caller appends this start's time to the
    /// profile's login list afterwards.
    /// </summary>
    public int? GetLoginAwardDay(IReadOnlyList<string> loginTimeList)
    {
        if (loginTimeList.Count == 0) return 0;
        var day = CountLoginDays(loginTimeList, GameTime.Now);
        if (day >= GameMainConfig.DAILY_DATA_COUNT || day >= dailyInfoData.Count) return null;
        return dailyInfoData[day].status == DailyStatus.Undone ? day : null;
    }

    /// <summary>
    /// Walks back from now through the starts, counting each one at least a whole 24 hours
    /// before the last counted one: calendar dates play no part.
    /// </summary>
    private static int CountLoginDays(IReadOnlyList<string> loginTimeList, DateTime now)
    {
        var reference = now;
        var count = 0;
        for (var i = loginTimeList.Count - 1; i >= 0; i--)
        {
            if (!DateTime.TryParseExact(loginTimeList[i], GMPlyDataCtrl.LOGIN_TIME_FORMAT, CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeLocal, out var entry))
            {
                Log.Error($"Login time \"{loginTimeList[i]}\" is not a date and time; it is not counted.");
                continue;
            }
            if (EngineHelper.GetNumberDaysBetween(reference, entry) < 1) continue;
            count++;
            reference = entry;
        }
        return count;
    }
}
