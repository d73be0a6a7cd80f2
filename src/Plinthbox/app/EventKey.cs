/*
 * Names the channels under which EventManager files its listeners. Member names matter as well as
 * numbers: a plain value is dispatched under its key's name, so renaming a member breaks listeners
 * that look it up by text.
 */
namespace Plinthbox;

/// <summary>Keys of the event bus. The numbers are fixed; 6 to 9 are reserved.</summary>
public enum EventKey
{
    NONE = 0,
    Test1 = 1,
    Test2 = 2,
    UID_WIN_OPEN = 3,
    UID_WIN_CLOSE = 4,
    ADAPTIVE_CAMERA = 5,
    GG_MOB_AD_STATUS = 10,
    GAME_COIN_UPDATE = 11,
    GAME_EXP_UPDATE = 12,
    GAME_TEN_SCORE = 13,
    GAME_TEN_HIGH = 14,
    RECOED_NUM_TEN = 15,
    RECOED_NUM_RUSH = 16,
    RECOED_NUM_PUZZLE = 17,
    RECOED_NUM_MERGE = 18,
    REMOVE_AD_BANNER = 19,
    REMOVE_AD_ALL = 20,
    GG_MOB_BANNER_LOAD = 21,
    RED_POINT_TASK = 22,
    RED_POINT_ACHIVE = 23,
    BACKEND_REMOTE_CFG_INIT = 24,
    EFFECTS_PLY = 25,
    EFFECTS_HIDE = 26,
}
