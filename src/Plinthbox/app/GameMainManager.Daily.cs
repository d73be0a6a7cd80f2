using System.Globalization;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The start-up offer: the daily reward while one is due, else the last game; and the last-game page.</summary>
public sealed partial class GameMainManager
{
    public const string NO_HALL_OFFER_LOG = "GameMainManager: no hall is loaded; the banner and the start-up offer are the hall's.";

    /// <summary>
    /// Runs once, when the ads have started: the bottom banner, then the daily reward for the day the
    /// logins have reached, or the last game when the week is over or today's reward is taken; and
    /// this start is added to the logins.
    /// </summary>
    public void ShowAwardDaily()
    {
        if (!IsInHall)
        {
            Logger.Info(NO_HALL_OFFER_LOG);
            return;
        }
        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
        var data = GameMainData.Instance;
        var logins = data.PlyInfoData.login_time_list;
        if (logins.Count == 0) UIDAwardDaily.Show(0);
        else
        {
            var count = CountLoginDays(logins, GameTime.Now);
            if (count >= GameMainConfig.DAILY_DATA_COUNT || data.GetDailyStatusById(count) != DailyStatus.Undone) ShowTipsLastGame();
            else UIDAwardDaily.Show(count);
        }
        data.UpdatePlyInfo(PlyInfoType.AddCurtDayToList, null);
    }

    /// <summary>
    /// The days counted from the logins, newest first: an entry a whole day or more from the last
    /// counted one counts and becomes the reference. An entry that is not a date is passed over.
    /// </summary>
    internal static int CountLoginDays(IReadOnlyList<string> logins, DateTime now)
    {
        var reference = now;
        var count = 0;
        for (var i = logins.Count - 1; i >= 0; i--)
        {
            if (!DateTime.TryParseExact(logins[i], GMPlyDataCtrl.LOGIN_TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var entry))
            {
                Logger.Warning($"GameMainManager: login time \"{logins[i]}\" is not a date; it does not count.");
                continue;
            }
            if ((int)Math.Abs((reference - entry).TotalDays) < 1) continue;
            count++;
            reference = entry;
        }
        return count;
    }

    /// <summary>Offers the last game played, when one is recorded and is a game of the hall.</summary>
    public void ShowTipsLastGame()
    {
        var game = LastGame;
        if (game == GameName.None || GetGameInfoByName(game) == null) return;
        UIDLastGame.Show(game);
    }
}
