using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The first scene, "GameMain", which is also the hall scene: the start-up component with this
/// build's switches, the hall controller, the world camera, the page canvas and the two full-screen
/// effects. Both components are created before either is activated, the switches first.
/// </summary>
public static class StartScene
{
    public const string Name = "GameMain";

    /// <summary>Registers this scene and the four game scenes with the host, and builds this one.</summary>
    public static void Load(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        GameScenes.Register(host);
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

        var manager = new SceneObject(nameof(GameMainManager)).AddComponent<GameMainManager>();
        (manager.objEffLvUp, manager.objFireworks) = HallEffects.Build();

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.BackgroundTop;

        UIRootObjects.Build();
        new SceneObject(nameof(LaunchOpenGame)).AddComponent<LaunchOpenGame>();
    }
}
