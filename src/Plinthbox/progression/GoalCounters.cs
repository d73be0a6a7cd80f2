/*
 * Maps a goal's type to the number it is measured by, taken from the live profile or game data, so
 * progress follows those records with no copy to keep in step. A type with no counter gives 0.
 */
namespace Plinthbox;

/// <summary>
/// The counters tasks and achievements are measured on, read at each request from the profile and the
/// four games' saved records; nothing here is counted or kept.
/// </summary>
public static class GoalCounters
{
    public static int OfTask(int type)
    {
        switch ((TaskInfoType)type)
        {
            case TaskInfoType.GameRemoveBlocks:
                // The first cast makes the whole sum long, so large counts do not wrap: two games
                // at 1,500,000,000 each make 3,000,000,000, returned as 2,147,483,647.
                long sum = (long)NRushGameData.Instance.GameInfo.remove_blocks_count
                           + NMergeGameData.Instance.GameInfo.remove_blocks_count
                           + NPuzGameData.Instance.GameInfo.remove_blocks_count
                           + NTenGameData.Instance.GameInfo.remove_blocks_count;
                return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
            case TaskInfoType.LaunchBlockNumRush: return NRushGameData.Instance.GameInfo.launch_blocks_count;
            case TaskInfoType.ClearTimesNumTen: return NTenGameData.Instance.GameInfo.clear_times;
            case TaskInfoType.SyntheticNumMerge: return NMergeGameData.Instance.GameInfo.synthetic_num_max;
            case TaskInfoType.WatchAdVideo: return GameMainData.Instance.PlyInfoData.ad_video_count;
            // Integer division drops the unfinished minute: 59 gives 0 and 125 gives 2.
            case TaskInfoType.GameTime2248: return NPuzGameData.Instance.GameInfo.game_time_curt / 60;
            default: return 0;
        }
    }

    /// <summary>
    /// RemoveBlocksNumRush reads one game's count, unlike GameRemoveBlocks in OfTask, which adds up
    /// four.
    /// </summary>
    public static int OfAchive(AchiveInfoType type) => type switch
    {
        AchiveInfoType.PlyLv => GameMainData.Instance.PlyInfoData.lv,
        AchiveInfoType.RemoveBlocksNumRush => NRushGameData.Instance.GameInfo.remove_blocks_count,
        AchiveInfoType.SyntheticNumMerge => NMergeGameData.Instance.GameInfo.synthetic_num_max,
        AchiveInfoType.PropsTimes => GameMainData.Instance.PlyInfoData.use_props_times,
        AchiveInfoType.HighScore => GameMainData.Instance.PlyInfoData.high_score,
        AchiveInfoType.SyntheticNum2248 => NPuzGameData.Instance.GameInfo.synthetic_num_max,
        _ => 0,
    };
}
