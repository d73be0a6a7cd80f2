using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The first scene, "GameMain": the start-up component with this build's switches, the world camera and the game list.</summary>
public static class StartScene
{
    public const string Name = "GameMain";

    /// <summary>Registers the scene with the host and builds it.</summary>
    public static void Load(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    private static void Build(Scene scene)
    {
        var app = new SceneObject("AppMain").AddComponent<AppMain>();
        app.gameVersion = 1;
        app.dataVersion = "2026.12";
        app.enableShowLog = true;
        app.enableWriteLog = false;
        app.enableBackend = false;
        app.enableGameLink = false;
        app.enablePurchaseLog = false;
        app.enaleVideoMode = false;
        app.enaleGreatMoment = false;
        app.enaleTestScreenAdapt = false;
        app.appGameDevModel = AppGameDevModel.RELEASE;
        app.adsType = AdsType.RELEASE;
        app.enableTestDevices = false;
        app.pingIpAddress = AppConfig.DefaultPingIpAddress;

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.BackgroundTop;

        Canvas.CreateRoot("GameCanvas").AddComponent<GameCardsView>();
        UIRootObjects.Build();
    }
}
