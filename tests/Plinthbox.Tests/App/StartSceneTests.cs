using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.App;

public class StartSceneTests : AppTestHost
{
    private GameCardsView LoadAndSettle()
    {
        StartScene.Load(Host);
        Host.RunFrames(180);
        return Host.Scenes.FindObjectOfType<GameCardsView>()!;
    }

    [Fact]
    public void The_start_scene_holds_AppMain_with_this_build_switches_and_a_world_camera()
    {
        StartScene.Load(Host);

        var scene = Host.Scenes.GetScene(StartScene.Name);
        Assert.NotNull(scene);
        Assert.NotNull(scene.FindRoot("AppMain")?.GetComponent<AppMain>());
        Assert.NotNull(Camera.Main);
        Assert.Equal(1, AppConfig.GameVersion);
        Assert.Equal("2026.12", AppMain.DataVersion);
        Assert.True(Logger.IsEnabled);
        Assert.False(AppConfig.IsDebug);
        Assert.Equal(AdsType.RELEASE, GGMobAdConfig.AdsType);
        Assert.Equal(AppConfig.DefaultPingIpAddress, AppConfig.PingIpAddress);
        Assert.False(Directory.Exists(Path.Combine(DataPath, "logs")));
    }

    [Fact]
    public void One_card_per_registry_row_in_registry_order_with_title_and_short_name()
    {
        var view = LoadAndSettle();

        Assert.Equal(GameCfgTable.Rows.Select(r => r.Name), view.Cards.Select(c => c.Game));
        for (var i = 0; i < view.Cards.Count; i++)
        {
            var card = view.Cards[i].Card;
            Assert.Equal(GameCfgTable.Rows[i].Title, card.FindChild("Title")!.GetComponent<Text>()!.Value);
            Assert.Equal(GameCardsView.ShortName(view.Cards[i].Game), card.FindChild("Subtitle")!.GetComponent<Text>()!.Value);
            Assert.Equal(Palette.Accent(view.Cards[i].Game), card.FindChild("Face")!.GetComponent<Image>()!.Color);
        }
        Assert.Equal(4, view.Cards.Select(c => Palette.Accent(c.Game)).Distinct().Count());
    }

    [Fact]
    public void After_three_seconds_the_entrance_has_finished()
    {
        var view = LoadAndSettle();

        var ys = view.Cards.Select(c => c.Card.Rect!.AnchoredPosition.Y).ToList();
        Assert.All(view.Cards, c => Assert.Equal(1f, c.Card.GetComponent<CanvasGroup>()!.Alpha));
        Assert.Equal(ys.OrderByDescending(y => y), ys);
        Assert.All(ys.Zip(ys.Skip(1)), pair => Assert.Equal(220f, pair.First - pair.Second, 3));
        Assert.Equal(250f, ys[0], 3);
    }

    [Fact]
    public void Tapping_a_card_reports_and_logs_its_game()
    {
        var view = LoadAndSettle();
        var chosen = new List<GameName>();
        view.GameChosen += chosen.Add;

        foreach (var (_, card) in view.Cards)
            Host.Tap(new Vector2(card.Transform.Position.X + 150f, card.Transform.Position.Y));

        Assert.Equal(GameCfgTable.Rows.Select(r => r.Name), chosen);
        Assert.Contains("Game chosen: NumRush (NUMERAL STORM)", Texts);
    }

    [Fact]
    public void A_pressed_card_shrinks_and_darkens_until_released()
    {
        var view = LoadAndSettle();
        var card = view.Cards[0].Card;
        var face = card.FindChild("Face")!;
        var rest = face.GetComponent<Image>()!.Color;

        Host.PressLayout(new Vector2(card.Transform.Position.X, card.Transform.Position.Y));
        Host.RunFrames(1);
        Assert.True(card.Transform.LocalScale.X < 1f);
        Assert.True(face.GetComponent<Image>()!.Color.R < rest.R);

        Host.ReleaseLayout(new Vector2(card.Transform.Position.X, card.Transform.Position.Y));
        Host.RunFrames(1);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.Equal(rest, face.GetComponent<Image>()!.Color);
    }
}
