/*
 * Translates game happenings into event names from AnalyticsConfig and appends them to the
 * journal. The reports end in one of three helpers: Send for a bare name, SendKeyed for a name
 * with an id, SendScore for a name with a score. EventOnlineTime and EventGameRound filter first,
 * against tables whose limits they read on their first use. Past the limit EventGameRound switches
 * itself off, while EventOnlineTime relies on its caller to stop.
 */
using System.Globalization;

namespace Plinthbox;

/// <summary>
/// Turns each report into one named analytics event. Events are fire-and-forget: nothing waits
/// for them and nothing is retried. The online-time and game-count events go out only at the
/// minutes and counts of their tables.
/// </summary>
public sealed class AnalyticsControl
{
    /// <summary>
    /// Send and SendScore both append here, and SendKeyed goes through Send, so every event ends up
    /// in this journal.
    /// </summary>
    private readonly AnalyticsJournal _journal;

    /// <summary>Minutes counted by the online-time recorder.</summary>
    public int recordOnlineCount;
    /// <summary>
    /// Zero means the limits are not read yet; EventOnlineTime then fills this and recordOnlineMax
    /// from the table.
    /// </summary>
    public int recordOnlineLength;
    /// <summary>
    /// The last table entry, 30. This is the highest minute only while the table stays in rising
    /// order.
    /// </summary>
    public int recordOnlineMax;

    /// <summary>Minutes at which an online-time event is sent.</summary>
    public readonly int[] RecordOnlineTimeArray = { 1, 3, 5, 10, 20, 30 };

    /// <summary>
    /// Turns false when the ceiling event goes out, and EventGameRound then ignores later counts.
    /// </summary>
    public bool isRecordGameRound = true;
    /// <summary>
    /// Zero until the first EventGameRound call that gets past the flag, which also sets
    /// recordGameRoundMax to 50.
    /// </summary>
    public int recordGameRoundLength;
    public int recordGameRoundMax;

    /// <summary>Game counts at which a game-count event is sent.</summary>
    public readonly int[] RecordGameRoundArray = { 1, 5, 10, 20, 30, 50 };

    public AnalyticsControl(AnalyticsJournal journal) => _journal = journal;

    internal AnalyticsJournal Journal => _journal;

    /// <summary>Analytics needs no preparation: the callback hears the empty text (ready) at once.</summary>
    public void Init(Action<string> callback) => callback("");

    public void EventFeedBackStar5()
    {
        Logger.Info("Analy 游戏反馈5星");
        Send(AnalyticsConfig.STAR_GAME_REVIEWS_5);
    }

    public void EventFeedBackCancel()
    {
        Logger.Info("Analy 游戏反馈取消");
        Send(AnalyticsConfig.CANCEL_GAME_REVIEWS);
    }

    /// <summary>
    /// Methods and events name the games differently: Rush sends numberblast, Puzzle n_2248, Merge
    /// numbermerge and Ten ten. Keep to this pairing when adding a report.
    /// </summary>
    public void EventRushReviceCoin() => Send(AnalyticsConfig.NUMBERBLAST_REVIVE_COINTIMES);
    public void EventRushReviceVideo() => Send(AnalyticsConfig.NUMBERBLAST_REVIVE_VIDEOTIMES);
    public void EventRushReviceNoThanks() => Send(AnalyticsConfig.NUMBERBLAST_REVIVE_DEFAULTTIMES);
    public void EventPuzzleReviceCoin() => Send(AnalyticsConfig.N_2248_REVIVE_COINTIMES);
    public void EventPuzzleReviceVideo() => Send(AnalyticsConfig.N_2248_REVIVE_VIDEOTIMES);
    public void EventPuzzleReviceNoThanks() => Send(AnalyticsConfig.N_2248_REVIVE_DEFAULTTIMES);
    public void EventMergeReviceCoin() => Send(AnalyticsConfig.NUMBERMERGE_REVIVE_COINTIMES);
    public void EventMergeReviceVideo() => Send(AnalyticsConfig.NUMBERMERGE_REVIVE_VIDEOTIMES);
    public void EventMergeReviceNoThanks() => Send(AnalyticsConfig.NUMBERMERGE_REVIVE_DEFAULTTIMES);
    public void EventTenReviceCoin() => Send(AnalyticsConfig.TEN_REVIVE_COINTIMES);
    public void EventTenReviceVideo() => Send(AnalyticsConfig.TEN_REVIVE_VIDEOTIMES);
    public void EventTenReviceNoThanks() => Send(AnalyticsConfig.TEN_REVIVE_DEFAULTTIMES);

    /// <summary>
    /// The score travels as a value beside the name, so one name covers all scores of a game.
    /// </summary>
    public void EventRushDieScore(int score) => SendScore(AnalyticsConfig.NUMBERBLAST_DEATHSCORE, score);
    public void EventPuzzleDieScore(int score) => SendScore(AnalyticsConfig.N_2248_DEATHSCORE, score);
    public void EventMergeDieScore(int score) => SendScore(AnalyticsConfig.NUMBERMERGE_DEATHSCORE, score);
    public void EventTenDieScore(int score) => SendScore(AnalyticsConfig.TEN_DEATHSCORE, score);

    public void EventRushPropsHammer() => Send(AnalyticsConfig.NUMBERBLAST_HAMMER_USETIMES);
    public void EventRushPropsStar() => Send(AnalyticsConfig.NUMBERBLAST_STAR_USETIMES);
    public void EventRushPropsBomb() => Send(AnalyticsConfig.NUMBERBLAST_BOMB_USETIMES);
    public void EventPuzzlePropsHammer() => Send(AnalyticsConfig.N_2248_HAMMER_USETIMES);
    public void EventPuzzlePropsTips() => Send(AnalyticsConfig.N_2248_TIPS_USETIMES);
    public void EventPuzzlePropsUndo() => Send(AnalyticsConfig.N_2248_UNDO_USETIMES);
    public void EventMergePropsHammer() => Send(AnalyticsConfig.NUMBERMERGE_HAMMER_USETIMES);
    public void EventMergePropsStar() => Send(AnalyticsConfig.NUMBERMERGE_STAR_USETIMES);
    public void EventMergePropsBomb() => Send(AnalyticsConfig.NUMBERMERGE_BOMB_USETIMES);
    public void EventTenPropsUndo() => Send(AnalyticsConfig.TEN_UNDO_USETIMES);
    public void EventTenPropsRefresh() => Send(AnalyticsConfig.TEN_REFRESH_USETIMES);
    public void EventTenPropsClean() => Send(AnalyticsConfig.TEN_CLEAN_USETIMES);

    public void EventWatchAd100CoinGet() => Send(AnalyticsConfig.N_100COINS_INGAME_TIMES);
    public void EventWatchAd100CoinCancel() => Send(AnalyticsConfig.N_100COINS_INGAME_NO_TIMES);

    /// <summary>
    /// The last argument is only the log text; its {0} receives the finished event name, such as
    /// achievement_3 for id 3.
    /// </summary>
    public void EventAchievementComplete(int id) => SendKeyed(AnalyticsConfig.ACHIEVEMENT_PREFIX, id, "成就：key:{0}");
    public void EventTaskComplete(int id) => SendKeyed(AnalyticsConfig.TASK_PREFIX, id, "任务：key:{0}");
    public void EventShopComplete(int id) => SendKeyed(AnalyticsConfig.SHOP_PREFIX, id, "商店：key:{0}");

    public void EventGameLinkOut()
    {
        Logger.Info("埋点：点击导量的游戏");
        Send(AnalyticsConfig.GAME_LINKOUT_NUMS);
    }

    public void EventGameFirstPropsVideo()
    {
        Logger.Info("埋点：第一次进游戏用道具只能看视频");
        Send(AnalyticsConfig.FIRST_TIME_VIDEOAD_NUMS);
    }

    public void EventGameAdFailLoad()
    {
        Send(AnalyticsConfig.AD_FAIL_LOAD);
        Logger.Info("埋点：广告加载错误");
    }

    public void EventGameAdFailShow()
    {
        Send(AnalyticsConfig.AD_FAIL_SHOW);
        Logger.Info("埋点：广告展示失败");
    }

    public void EventGameAdFailTimeOut()
    {
        Send(AnalyticsConfig.AD_FAIL_TIME_OUT);
        Logger.Info("埋点：广告展示超时");
    }

    /// <summary>
    /// One counted online minute. Sends at the table's minutes; past the last one sends the
    /// ceiling event and answers false, which stops the recorder.
    /// </summary>
    public bool EventOnlineTime(int minute)
    {
        if (recordOnlineLength == 0)
        {
            recordOnlineLength = RecordOnlineTimeArray.Length;
            recordOnlineMax = RecordOnlineTimeArray[recordOnlineLength - 1];
        }
        // Minute 30 itself is still a normal event and 31 is the first past the limit. No flag is
        // kept here, so another call past the limit would send again; the false result is what
        // prevents it.
        if (minute > recordOnlineMax)
        {
            Send(AnalyticsConfig.ONLINE_MINUTE_MAX);
            Logger.Info("AnalyticsControl 最大时长");
            return false;
        }
        // Only exact matches count: minute 5 sends cs_online_minute_05 and minute 7 sends nothing.
        // A table minute that is skipped is not made up later.
        if (Array.IndexOf(RecordOnlineTimeArray, minute) >= 0)
        {
            Logger.Info(string.Format("AnalyticsControl 埋点：记录时长 :{0}", minute));
            Send(AnalyticsConfig.ONLINE_MINUTE_NOR + TwoDigits(minute));
        }
        // True for any minute up to the limit, whether or not an event went out, so the recorder
        // keeps counting.
        return true;
    }

    /// <summary>A finished game count: sends at the table's counts, and the ceiling event once past the last.</summary>
    public void EventGameRound(int round)
    {
        if (!isRecordGameRound) return;
        if (recordGameRoundLength == 0)
        {
            recordGameRoundLength = RecordGameRoundArray.Length;
            recordGameRoundMax = RecordGameRoundArray[recordGameRoundLength - 1];
        }
        // Count 50 still sends its own event and 51 the ceiling. A first call with a count already
        // above 50 goes straight to the ceiling event.
        if (round > recordGameRoundMax)
        {
            isRecordGameRound = false;
            Send(AnalyticsConfig.GAME_ROUND_MAX);
            Logger.Info("AnalyticsControl 埋点：最大局数");
            return;
        }
        // IndexOf gives -1 for a count outside the table, so count 12 ends here without an event.
        if (Array.IndexOf(RecordGameRoundArray, round) < 0) return;
        Send(AnalyticsConfig.GAME_ROUND_NOR + TwoDigits(round));
        Logger.Info(string.Format("AnalyticsControl 埋点：记录局数：{0}", round));
    }

    private void SendKeyed(string prefix, int id, string logFormat)
    {
        // The invariant culture keeps the player's language settings from changing the text of the
        // name.
        var name = prefix + id.ToString(CultureInfo.InvariantCulture);
        Logger.Info(string.Format(logFormat, name));
        Send(name);
    }

    /// <summary>
    /// Pads to two digits at least: 1 becomes 01, 30 stays 30 and 100 would keep its three digits.
    /// </summary>
    private static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    private void Send(string eventName) => _journal.Append(eventName);

    private void SendScore(string eventName, int score) => _journal.Append(eventName, AnalyticsConfig.SCORE_KEY, score);
}
