/*
 * Starts AppMain on a headless host and checks what it leaves behind: the static switches in the
 * config classes, the logger's state and the log file under the data folder. StartUp sets the
 * component's fields before its creation hook copies them, and the tests then read the statics,
 * the captured messages or the file. The clock is fixed, so the file's name can be worked out in
 * advance.
 */
using System.Text;
using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

public class AppMainTests : AppTestHost
{
    private static readonly DateTime Start = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    /// <summary>
    /// The clock has to be replaced before any AppMain starts, because the log file is named after
    /// the start time.
    /// </summary>
    public AppMainTests() => Host.Time.UtcNowSource = () => Start;

    private string LogFolder => Path.Combine(DataPath, "logs");

    /// <summary>
    /// Milliseconds since 1970 with any fraction cut off by the cast; the fixed start gives
    /// log1772600767000.txt.
    /// </summary>
    private string LogFile => Path.Combine(LogFolder, $"log{(long)(Start - DateTime.UnixEpoch).TotalMilliseconds}.txt");

    /// <summary>Builds an object with AppMain, sets its switches before its creation hook runs.</summary>
    private AppMain StartUp(Action<AppMain> configure)
    {
        // The creation hook waits until this scope is disposed, which happens as the method
        // returns, so callers get an AppMain whose start-up is already done.
        using (Host.Construct())
        {
            var app = new SceneObject("AppMain").AddComponent<AppMain>();
            configure(app);
            return app;
        }
    }

    [Fact]
    public void Before_start_up_every_switch_is_off()
    {
        // These are static values; they read as in a new process because the base constructor
        // resets the process state before each test.
        Assert.Equal(0, AppConfig.GameVersion);
        Assert.False(AppConfig.IsVideoMode);
        Assert.False(AppConfig.IsGreatMoment);
        Assert.False(AppConfig.IsTestScreenAdapt);
        Assert.False(AppConfig.IsDebug);
        Assert.False(AppConfig.IsPurchaseLog);
        Assert.False(AppConfig.IsOpenGameLink);
        Assert.False(BackendConfig.IsEnableBackend);
        Assert.False(GGMobAdConfig.IsEnableTestDevices);
        Assert.Equal("", AppMain.DataVersion);
    }

    [Theory]
    [InlineData(AppGameDevModel.DEBUG, true)]
    [InlineData(AppGameDevModel.RELEASE, false)]
    public void The_dev_model_decides_IsDebug(AppGameDevModel model, bool debug)
    {
        StartUp(a => a.appGameDevModel = model);
        Assert.Equal(debug, AppConfig.IsDebug);
    }

    [Fact]
    public void Start_up_copies_every_switch_and_logs_the_data_version()
    {
        // The version and the booleans all differ from their values before start-up, so one that
        // is not copied fails its assertion below.
        StartUp(a =>
        {
            a.gameVersion = 12;
            a.dataVersion = "2026.12";
            a.enableShowLog = true;
            a.enableBackend = true;
            a.enableGameLink = true;
            a.enablePurchaseLog = true;
            a.enaleVideoMode = true;
            a.enaleGreatMoment = true;
            a.enaleTestScreenAdapt = true;
            a.adsType = AdsType.CLOSE;
            a.enableTestDevices = true;
            a.pingIpAddress = "1.1.1.1";
        });

        Assert.Equal(12, AppConfig.GameVersion);
        Assert.Equal("2026.12", AppMain.DataVersion);
        Assert.True(AppConfig.IsOpenGameLink && AppConfig.IsPurchaseLog && AppConfig.IsVideoMode);
        Assert.True(AppConfig.IsGreatMoment && AppConfig.IsTestScreenAdapt);
        Assert.True(BackendConfig.IsEnableBackend);
        Assert.Equal(AdsType.CLOSE, GGMobAdConfig.AdsType);
        Assert.True(GGMobAdConfig.IsEnableTestDevices);
        Assert.Equal("1.1.1.1", AppConfig.PingIpAddress);
        Assert.Contains("日期版本号: 2026.12", Texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_show_log_switch_turns_the_logger_on_or_off(bool show)
    {
        StartUp(a => a.enableShowLog = show);
        // Drops the lines written during start-up, so what is searched afterwards comes from the
        // call below.
        Messages.Clear();

        Logger.Info("through the logger");

        Assert.Equal(show, Texts.Contains("through the logger"));
    }

    [Fact]
    public void Writing_the_log_without_showing_it_makes_no_file()
    {
        var app = StartUp(a =>
        {
            a.enableWriteLog = true;
            a.enableShowLog = false;
        });

        Assert.Null(app.LogFilePath);
        Assert.False(Directory.Exists(LogFolder));
    }

    [Fact]
    public void With_both_switches_every_message_text_is_appended_in_utf8()
    {
        var app = StartUp(a =>
        {
            a.enableShowLog = true;
            a.enableWriteLog = true;
            a.dataVersion = "2026.12";
        });
        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("broken", "at Somewhere()");

        Assert.Equal(LogFile, app.LogFilePath);
        // The data version comes first because start-up logs it with writing already on. Each
        // message ends in \r\n on any platform, and the stack text given to Log.Error is left out.
        // Comparing bytes also rules out a byte order mark, which GetBytes does not add.
        var expected = "日期版本号: 2026.12\r\nhello\r\ncareful\r\nbroken\r\n";
        Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(LogFile));
    }

    [Fact]
    public void An_earlier_file_of_the_same_name_is_replaced()
    {
        Directory.CreateDirectory(LogFolder);
        File.WriteAllText(LogFile, "old run\r\n");

        StartUp(a => a.enableShowLog = a.enableWriteLog = true);

        Assert.DoesNotContain("old run", File.ReadAllText(LogFile));
    }

    [Fact]
    public void A_failing_delete_is_logged_and_start_up_goes_on()
    {
        Directory.CreateDirectory(LogFolder);
        File.WriteAllText(LogFile, "old run\r\n");
        // The delete goes through a replaceable delegate, which lets the test fail it without
        // really locking a file.
        AppLogFile.DeleteFile = _ => throw new IOException("file is locked");

        StartUp(a =>
        {
            a.enableShowLog = a.enableWriteLog = true;
            a.gameVersion = 3;
        });

        Assert.Contains("AppMain File.Exists Error file is locked", Texts);
        Assert.Equal(3, AppConfig.GameVersion);
        // The version line being there shows that writing went on into the file that could not be
        // deleted.
        Assert.Contains("日期版本号: ", File.ReadAllText(LogFile));
    }

    [Fact]
    public void A_failing_append_is_reported_once_per_message_without_looping()
    {
        // A folder where the file should be: every append fails.
        Directory.CreateDirectory(LogFile);

        StartUp(a => a.enableShowLog = a.enableWriteLog = true);
        Log.Info("second");

        var reports = Texts.Where(t => t.StartsWith("AppMain logMessageReceived Error ", StringComparison.Ordinal)).ToList();
        // Two messages fail to be appended, the version line from start-up and "second". A report
        // that was itself appended would fail and be reported again, so a count of two shows that
        // the chain is cut.
        Assert.Equal(2, reports.Count);
        Assert.Contains("second", Texts);
    }

    [Fact]
    public void Once_AppMain_is_destroyed_nothing_more_is_written()
    {
        var app = StartUp(a => a.enableShowLog = a.enableWriteLog = true);
        SceneObject.Destroy(app.Owner);

        Log.Info("after the end");

        // Reading throws if the file is missing, so this also confirms that writing was on before
        // the destroy.
        Assert.DoesNotContain("after the end", File.ReadAllText(LogFile));
    }
}
