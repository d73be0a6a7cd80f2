using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The start-up component of the first scene. Its fields are the build switches the scene sets;
/// when created it copies them into the switch holders, hooks up the save-problem tip and optionally
/// starts the log file.
/// </summary>
public sealed class AppMain : Component
{
    /// <summary>The design canvas that camera adaptation works from.</summary>
    public const int screenWidth = 720;
    public const int screenHeight = 1280;

    public int gameVersion;
    public string dataVersion = "";
    public bool enableShowLog;
    public bool enableWriteLog;
    public bool enableBackend;
    public bool enableGameLink;
    public bool enablePurchaseLog;
    public bool enaleVideoMode;
    public bool enaleGreatMoment;
    public bool enaleTestScreenAdapt;
    public AppGameDevModel appGameDevModel = AppGameDevModel.RELEASE;
    public AdsType adsType = AdsType.RELEASE;
    public bool enableTestDevices;
    public string pingIpAddress = AppConfig.DefaultPingIpAddress;

    private AppLogFile? _logFile;
    private SaveProblemNotice? _saveProblemNotice;

    public static string DataVersion { get; private set; } = "";

    internal string? LogFilePath => _logFile?.FilePath;

    protected override void OnCreate()
    {
        AppConfig.GameVersion = gameVersion;
        AppConfig.IsOpenGameLink = enableGameLink;
        AppConfig.IsPurchaseLog = enablePurchaseLog;
        AppConfig.IsVideoMode = enaleVideoMode;
        AppConfig.IsGreatMoment = enaleGreatMoment;
        AppConfig.IsTestScreenAdapt = enaleTestScreenAdapt;
        AppConfig.IsDebug = appGameDevModel == AppGameDevModel.DEBUG;
        AppConfig.PingIpAddress = pingIpAddress;
        DataVersion = dataVersion;
        BackendConfig.IsEnableBackend = enableBackend;
        GGMobAdConfig.AdsType = adsType;
        GGMobAdConfig.IsEnableTestDevices = enableTestDevices;
        Logger.IsEnabled = enableShowLog;
        _saveProblemNotice = new SaveProblemNotice(LocalDataManager.Instance);

        if (enableShowLog && enableWriteLog)
        {
            var folder = Path.Combine(Device.DataPath, "logs");
            _logFile = AppLogFile.Open(folder, $"log{AppUtil.GetTimeTotalMilliseconds()}.txt");
        }
        Log.Info(string.Format("日期版本号: {0}", dataVersion));
    }

    protected override void OnDestroy()
    {
        _saveProblemNotice?.Dispose();
        _saveProblemNotice = null;
        _logFile?.Close();
        _logFile = null;
    }

    /// <summary>Puts every switch holder back to its state before start-up.</summary>
    internal static void ResetSwitches()
    {
        AppConfig.Reset();
        BackendConfig.Reset();
        AnalyticsConfig.Reset();
        GGMobAdConfig.Reset();
        DataVersion = "";
        Logger.IsEnabled = true;
    }
}
