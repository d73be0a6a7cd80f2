/*
 * Checks which values the remote configuration getters answer before it is ready, after a good
 * fetch and after a failed one. Tests write the data folder's file or replace the shipped defaults
 * first, then start the backend, since both are read during the start. Read gathers the three
 * getters into one tuple, and _remoteReady counts the ready events.
 */
namespace Plinthbox.Tests.Online;

public class RemoteConfigTests : BackendFixture
{
    private int _remoteReady;

    /// <summary>
    /// Subscribing in the constructor puts the listener in place before a test starts the backend.
    /// </summary>
    public RemoteConfigTests() => EventManager.AddEventListener(EventKey.BACKEND_REMOTE_CFG_INIT, _ => _remoteReady++);

    private (int Version, bool Link, string Json) Read() =>
        (Backend.GetRemoteGameVersion(), Backend.GetBoolGameVideoLink(), Backend.GetTestJsonValue());

    [Fact]
    public void Before_the_remote_configuration_is_ready_the_getters_answer_0_false_and_the_empty_text()
    {
        WriteRemoteFile("""{"game_version": 9, "bool_game_link": true, "test_json_key": "{\"a\":1}"}""");

        Assert.Equal((0, false, ""), Read());
        Backend.Init();
        Assert.Equal((0, false, ""), Read());
        // Init only begins the work; the values come into force on the next frame.
        Host.RunFrames(1);
        Assert.Equal((9, true, "{\"a\":1}"), Read());
    }

    /// <summary>The data folder's file, and what the getters answer once ready.</summary>
    public static TheoryData<string?, int, bool, string> Fetched => new()
    {
        { null, 0, false, "{}" },
        { """{"bool_game_link": true}""", 0, true, "{}" },
        { """{"game_version": 42, "test_json_key": "[1,2]"}""", 42, false, "[1,2]" },
        { """{"game_version": 4294967297, "other": "kept out"}""", 1, false, "{}" },
        { "{}", 0, false, "{}" },
    };

    [Theory]
    [MemberData(nameof(Fetched))]
    public void Values_come_from_the_shipped_defaults_under_the_data_folder_file(string? file, int version, bool link, string json)
    {
        // A null row leaves the file absent, so only the shipped defaults answer. In the row with
        // 4294967297, which is 2^32 + 1, the getter gives the low 32 bits, 1, and the unknown key
        // causes no error.
        if (file != null) WriteRemoteFile(file);

        StartBackend();

        Assert.True(Backend.IsInitRemote);
        Assert.Equal(1, _remoteReady);
        Assert.Equal((version, link, json), Read());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("{\"bool_game_link\": tru")]
    [InlineData("[true]")]
    [InlineData("{\"bool_game_link\": \"yes\"}")]
    [InlineData("{\"game_version\": 1.5}")]
    [InlineData("{\"test_json_key\": {}}")]
    [InlineData("")]
    public void A_file_that_cannot_be_read_is_a_failed_fetch_logged_once_and_nothing_remote_is_in_force(string file)
    {
        WriteRemoteFile(file);

        StartBackend();

        Assert.False(Backend.IsInitRemote);
        Assert.Equal(0, _remoteReady);
        // The JSON getter answers the empty text, not the shipped "{}": a failed fetch keeps the
        // defaults out of force too.
        Assert.Equal((0, false, ""), Read());
        Assert.Single(Lines, l => l.Text.StartsWith("远程数据信息：远程遍历数据错误: ", StringComparison.Ordinal));
        // Analytics does not depend on the remote side.
        Assert.True(Backend.IsInitAnalytics);
    }

    [Fact]
    public void Unreadable_shipped_defaults_are_a_failed_start_of_the_remote_configuration()
    {
        Host.Resources.SetText(BackendConfig.REMOTE_CONFIG_DEFAULTS, "not json");

        StartBackend();

        Assert.False(Backend.IsInitRemote);
        Assert.Equal(0, _remoteReady);
        // The prefix differs from that of a failed fetch, so the log tells which step went wrong.
        Assert.Single(Lines, l => l.Text.StartsWith("远程数据信息：远程设置默认值错误: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_network_the_fetch_fails_and_the_getters_keep_their_defaults()
    {
        // The file is valid and says true, so the false below can only come from the failed fetch.
        WriteRemoteFile("""{"bool_game_link": true}""");
        DesktopActivityTool.Offline = true;

        StartBackend();

        Assert.False(Backend.IsInitRemote);
        Assert.Equal(0, _remoteReady);
        Assert.False(Backend.GetBoolGameVideoLink());
        Assert.Single(Lines, l => l.Text == "远程数据信息：远程遍历数据错误: the network is unavailable");
    }
}
