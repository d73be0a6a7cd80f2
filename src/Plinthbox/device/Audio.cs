/*
 * Holds clip names as constants, so that code can ask AudioManager for a sound without repeating
 * its text. AudioManager finds the clip in a dictionary keyed by clip name, and the match is
 * case-sensitive. A value that no loaded clip bears does not throw: an error is logged and no
 * sound starts. A value therefore has to change together with its clip's name.
 */
namespace Plinthbox;

/// <summary>Every sound name the game plays; a name is the name of its clip.</summary>
public static class Audio
{
    /// <summary>
    /// A music name that is not found still silences the music, because PlayMusic stops the old
    /// track before it looks up the new one.
    /// </summary>
    public const string BGM_HALL = "bgm_hall";
    public const string BGM_MERGE = "bgm_merge";
    public const string BGM_PUZZLE = "bgm_puzzle";
    public const string BGM_RUSH = "bgm_rush";
    public const string BGM_TEN = "bgm_ten";

    public const string EFF_BTN_CLICK = "eff_btn_click";
    public const string EFF_CLEAR_1 = "eff_clear_1";
    public const string EFF_CLEAR_2 = "eff_clear_2";
    public const string EFF_CLEAR_3 = "eff_clear_3";
    public const string EFF_CLICK_1 = "eff_click_1";
    public const string EFF_COMBO_GOOD = "eff_combo_good";
    public const string EFF_COMBO_GREAT = "eff_combo_great";
    public const string EFF_COMBO_PERFECT = "eff_combo_perfect";
    public const string EFF_GET_COIN = "eff_get_coin";
    /// <summary>
    /// The value spells out "level" where the constant has LV, as EFF_PUZ_NEW_LV also does, so a
    /// value can't be worked out from its constant's name.
    /// </summary>
    public const string EFF_LV_UP = "eff_level_up";
    public const string EFF_NEW_NUM = "eff_new_num";
    public const string EFF_PROPS_BOMB = "eff_props_bomb";
    public const string EFF_PROPS_HAMMER = "eff_props_hammer";
    public const string EFF_PROPS_STAR = "eff_props_star";
    public const string EFF_PROPS_TIPS = "eff_props_tips";

    public const string EFF_PUZ_NEW_LV = "eff_puz_new_level";
    /// <summary>
    /// The numbers in this run have no leading zero, so sorted as text "eff_puz_p10" comes before
    /// "eff_puz_p2".
    /// </summary>
    public const string EFF_PUZ_P1 = "eff_puz_p1";
    public const string EFF_PUZ_P2 = "eff_puz_p2";
    public const string EFF_PUZ_P3 = "eff_puz_p3";
    public const string EFF_PUZ_P4 = "eff_puz_p4";
    public const string EFF_PUZ_P5 = "eff_puz_p5";
    public const string EFF_PUZ_P6 = "eff_puz_p6";
    public const string EFF_PUZ_P7 = "eff_puz_p7";
    public const string EFF_PUZ_P8 = "eff_puz_p8";
    public const string EFF_PUZ_P9 = "eff_puz_p9";
    public const string EFF_PUZ_P10 = "eff_puz_p10";
    public const string EFF_PUZ_P11 = "eff_puz_p11";
    public const string EFF_PUZ_P12 = "eff_puz_p12";
    public const string EFF_PUZ_P13 = "eff_puz_p13";
    public const string EFF_PUZ_P14 = "eff_puz_p14";
    public const string EFF_PUZ_PAGEFLIP_1 = "eff_puz_pageflip_1";
    public const string EFF_PUZ_PAGEFLIP_2 = "eff_puz_pageflip_2";

    public const string EFF_TEN_CLEAR = "eff_ten_clear";
    public const string EFF_TEN_GAME_OVER = "eff_ten_game_over";
    public const string EFF_TEN_GAME_START = "eff_ten_game_start";
    public const string EFF_TEN_HIGH_SCORE = "eff_ten_high_score";
    public const string EFF_TEN_MENU = "eff_ten_menu";
    public const string EFF_TEN_PLACEMENT = "eff_ten_placement";
    public const string EFF_TEN_POP = "eff_ten_pop";
    public const string EFF_TEN_PROPS_1 = "eff_ten_props_1";
    public const string EFF_TEN_PROPS_2 = "eff_ten_props_2";
    public const string EFF_TEN_SPAWN = "eff_ten_spawn";
    public const string EFF_TEN_WIN = "eff_ten_win";
}
