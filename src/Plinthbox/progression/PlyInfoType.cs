namespace Plinthbox;

/// <summary>The kinds of change to the player profile; the numbers are fixed.</summary>
public enum PlyInfoType
{
    Lv = 1,
    ExpCurt = 2,
    Coin = 3,
    PropsTimes = 4,
    AdVideoCount = 5,
    GameTipsCount = 6,
    HighScore = 7,
    RemoveAdBanner = 8,
    RemoveAdReward = 9,
    RemoveAdInst = 10,
    RemoveAdRewardInst = 11,
    RemoveAdAll = 12,
    CurtGameName = 13,
    IsFullLv = 14,
    AddCurtDayToList = 15,
    FeedBack = 16,
}
