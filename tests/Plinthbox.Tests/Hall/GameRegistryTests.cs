/*
 * Checks the hall controller's lookups from game to title, scene and icon, the last-game offer,
 * and the sprite chosen for a coin amount. The tests work on the shared GameMainManager instance:
 * they record a current game through GameMainData.UpdatePlyInfo, then ask the manager by type or
 * for the current game. Failed lookups are judged by their null answers and by the lines gathered
 * in Problems.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Hall;

/// <summary>The hall controller's registry lookups and the coin pile for an amount.</summary>
public class GameRegistryTests : DialogTest
{
    private static GameMainManager Manager => GameMainManager.Instance;

    private static string Warning(GameName name) => string.Format(GameMainManager.MISSING_KEY_WARNING, name);

    [Theory]
    [InlineData(GameName.NumRush, "NUMERAL STORM", "GameNumRush", 0)]
    [InlineData(GameName.NumPuzzle, "CHAIN TRACE 2248", "GameNumPuzzle", 1)]
    [InlineData(GameName.NumMerge, "BLENDO", "GameNumMerge", 2)]
    [InlineData(GameName.NumTen, "SUM TO TEN", "GameNumTen", 3)]
    public void Each_game_answers_its_title_scene_and_icon_and_the_last_game_answers_the_same(GameName game, string title, string scene, int icon)
    {
        // Four separate sprites, so that Assert.Same can tell which slot was answered; the slot
        // numbers come from the icon column, for example 2 for NumMerge.
        var icons = Enumerable.Range(0, 4).Select(i => new Sprite("icon" + i, ShapeKind.Circle, new System.Numerics.Vector2(8, 8))).ToArray();
        Manager.iconTypeArray = icons;
        // Records the game as the current one, which the parameterless Curt lookups below depend
        // on.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, game);

        Assert.Equal((title, scene), (Manager.GetGameNameByType(game), Manager.GetGameSceneByType(game)));
        Assert.Same(icons[icon], Manager.GetGameSpriteByType(game));
        Assert.Equal((title, scene), (Manager.GetGameNameCurt(), Manager.GetGameSceneCurt()));
        Assert.Same(icons[icon], Manager.GetGameSpriteCurt());
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(GameName.None)]
    [InlineData((GameName)9)]
    public void An_unregistered_game_logs_the_warning_once_per_lookup_and_answers_nothing(GameName game)
    {
        Assert.Null(Manager.GetGameInfoByName(game));
        Assert.Equal([Warning(game)], Problems);

        Assert.Null(Manager.GetGameSceneByType(game));
        Assert.Null(Manager.GetGameNameByType(game));
        Assert.Null(Manager.GetGameSpriteByType(game));
        // The three lookups above go through the same warning, so with the first call the count is
        // 1 + 3 = 4.
        Assert.Equal(4, Problems.Count(p => p == Warning(game)));
    }

    [Fact]
    public void With_no_last_game_the_current_lookups_answer_nothing_and_no_last_game_offer_opens()
    {
        Assert.Equal(GameName.None, Profile.last_game_name);

        Assert.Null(Manager.GetGameSceneCurt());
        Manager.ShowTipsLastGame();
        Host.RunFrames(1);

        Assert.False(Showing<UIDLastGame>());
    }

    [Fact]
    public void The_last_game_offer_opens_for_the_recorded_game()
    {
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumMerge);

        Manager.ShowTipsLastGame();
        Host.RunFrames(1);

        Assert.True(Showing<UIDLastGame>());
        Assert.Equal("BLENDO", TextOf<UIDLastGame>(UIDLastGameView.TEXT_NAME));
    }

    /// <summary>
    /// The amounts sit on both sides of each step: 99 is still pile 0, 100 starts pile 1, 299 ends
    /// it and 300 starts pile 2, which has no upper end.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(100000, 2)]
    public void The_coin_pile_grows_with_the_amount(int num, int pile)
    {
        Assert.Same(Manager.coinTypeArray[pile], Manager.GetCoinSpriteByNum(num));
        // Without three different sprites, the check above could pass on the wrong slot.
        Assert.Equal(3, Manager.coinTypeArray.Distinct().Count());
    }

    [Fact]
    public void A_coin_text_takes_its_pile_from_the_hall_controller()
    {
        var coin = new SceneObject("Price", layout: true);
        coin.AddComponent<Image>();
        new SceneObject("_textCoin", coin, layout: true).AddComponent<Text>();
        var text = coin.AddComponent<TextGoldCoin>();

        // Going down from 300 to 99 shows that each SetNum replaces the sprite, not just the first
        // one.
        text.SetNum(300);
        Assert.Same(CoinSprites.Large, coin.GetComponent<Image>()!.Sprite);
        text.SetNum(99);
        Assert.Same(CoinSprites.Small, coin.GetComponent<Image>()!.Sprite);
    }
}
