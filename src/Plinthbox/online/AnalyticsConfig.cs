/*
 * Holds the event names that AnalyticsControl sends, as whole texts or as beginnings to be
 * completed. A name ending in an underscore gets a number: at least two digits for minutes and
 * game counts, plain digits for achievement, task and shop ids. IsAutomOnlineTime is the one value
 * here that can change, and Reset turns it off.
 */
namespace Plinthbox;

/// <summary>
/// The analytics vocabulary: every event name the game sends. Whoever reads the analytics data
/// relies on exactly these texts, so they never change.
/// </summary>
public static class AnalyticsConfig
{
    /// <summary>Whether the online-time recorder may run; nothing in the game switches it on.</summary>
    public static bool IsAutomOnlineTime { get; internal set; }

    /// <summary>Seconds of game time per counted online minute.</summary>
    public const float ONLINE_SECOND_UNIT = 60f;

    /// <summary>
    /// The key under which SendScore attaches the score to a deathscore event; the other events
    /// carry a name alone.
    /// </summary>
    public const string SCORE_KEY = "score";

    /// <summary>
    /// Sent for a minute above the last table entry, 30, so from minute 31 on.
    /// </summary>
    public const string ONLINE_MINUTE_MAX = "cs_online_minute_max";
    /// <summary>
    /// Completed with the minute in two digits: minute 5 gives cs_online_minute_05.
    /// </summary>
    public const string ONLINE_MINUTE_NOR = "cs_online_minute_";
    /// <summary>The same text as <see cref="ONLINE_MINUTE_MAX"/>: the game-count ceiling reuses the online-time name.</summary>
    public const string GAME_ROUND_MAX = "cs_online_minute_max";
    /// <summary>
    /// Completed in the same way: game count 1 gives cs_game_round_01 and 50 gives
    /// cs_game_round_50.
    /// </summary>
    public const string GAME_ROUND_NOR = "cs_game_round_";

    public const string STAR_GAME_REVIEWS_5 = "n_5star_game_reviews";
    public const string CANCEL_GAME_REVIEWS = "cancel_game_reviews";

    /// <summary>
    /// Each game has three revive names, one for each answer: the Coin, Video and NoThanks methods
    /// of AnalyticsControl send cointimes, videotimes and defaulttimes.
    /// </summary>
    public const string NUMBERBLAST_REVIVE_COINTIMES = "numberblast_revive_cointimes";
    public const string NUMBERBLAST_REVIVE_VIDEOTIMES = "numberblast_revive_videotimes";
    public const string NUMBERBLAST_REVIVE_DEFAULTTIMES = "numberblast_revive_defaulttimes";
    public const string N_2248_REVIVE_COINTIMES = "n_2248_revive_cointimes";
    public const string N_2248_REVIVE_VIDEOTIMES = "n_2248_revive_videotimes";
    public const string N_2248_REVIVE_DEFAULTTIMES = "n_2248_revive_defaulttimes";
    public const string NUMBERMERGE_REVIVE_COINTIMES = "numbermerge_revive_cointimes";
    public const string NUMBERMERGE_REVIVE_VIDEOTIMES = "numbermerge_revive_videotimes";
    public const string NUMBERMERGE_REVIVE_DEFAULTTIMES = "numbermerge_revive_defaulttimes";
    public const string TEN_REVIVE_COINTIMES = "ten_revive_cointimes";
    public const string TEN_REVIVE_VIDEOTIMES = "ten_revive_videotimes";
    public const string TEN_REVIVE_DEFAULTTIMES = "ten_revive_defaulttimes";

    public const string NUMBERBLAST_DEATHSCORE = "numberblast_deathscore";
    public const string N_2248_DEATHSCORE = "n_2248_deathscore";
    public const string NUMBERMERGE_DEATHSCORE = "numbermerge_deathscore";
    public const string TEN_DEATHSCORE = "ten_deathscore";

    /// <summary>
    /// The usetimes events carry no number. Each call appends one event, so uses are totalled by
    /// counting events.
    /// </summary>
    public const string NUMBERBLAST_HAMMER_USETIMES = "numberblast_hammer_usetimes";
    public const string NUMBERBLAST_STAR_USETIMES = "numberblast_star_usetimes";
    public const string NUMBERBLAST_BOMB_USETIMES = "numberblast_bomb_usetimes";
    public const string N_2248_HAMMER_USETIMES = "n_2248_hammer_usetimes";
    public const string N_2248_TIPS_USETIMES = "n_2248_tips_usetimes";
    public const string N_2248_UNDO_USETIMES = "n_2248_undo_usetimes";
    public const string NUMBERMERGE_HAMMER_USETIMES = "numbermerge_hammer_usetimes";
    public const string NUMBERMERGE_STAR_USETIMES = "numbermerge_star_usetimes";
    public const string NUMBERMERGE_BOMB_USETIMES = "numbermerge_bomb_usetimes";
    public const string TEN_UNDO_USETIMES = "ten_undo_usetimes";
    public const string TEN_REFRESH_USETIMES = "ten_refresh_usetimes";
    public const string TEN_CLEAN_USETIMES = "ten_clean_usetimes";

    /// <summary>
    /// A pair for one offer: the first is sent by EventWatchAd100CoinGet, the second by
    /// EventWatchAd100CoinCancel.
    /// </summary>
    public const string N_100COINS_INGAME_TIMES = "n_100coins_ingame_times";
    public const string N_100COINS_INGAME_NO_TIMES = "n_100coins_ingame_no_times";
    public const string GAME_LINKOUT_NUMS = "gamelinkout_nums";

    /// <summary>
    /// The id follows without padding, so achievement 7 becomes achievement_7 and not
    /// achievement_07.
    /// </summary>
    public const string ACHIEVEMENT_PREFIX = "achievement_";
    public const string TASK_PREFIX = "task_";
    public const string SHOP_PREFIX = "shop_";

    public const string FIRST_TIME_VIDEOAD_NUMS = "first_time_videoad_nums";
    public const string AD_FAIL_LOAD = "cs_ad_fail_load";
    public const string AD_FAIL_SHOW = "cs_ad_fail_show";
    public const string AD_FAIL_TIME_OUT = "cs_ad_fail_time_out";

    /// <summary>
    /// The names are constants, so the switch is all there is to put back.
    /// </summary>
    internal static void Reset() => IsAutomOnlineTime = false;
}
