/*
 * Exercises DatabaseControl over a LocalDatabase that stores each device's profile as a JSON file
 * in the test's data folder. A typical test signs in, reads once to fill the control's cache,
 * updates or writes, and then compares the cached profile with the file. The control answers its
 * callbacks before the call returns, so these tests run no frames for it. Failures are seen as log
 * lines in Problems, along with a false answer or none at all.
 */
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Online;

public class CloudProfileTests : CloudProfileFixture
{
    private static (bool RemoveAd, int Score) Of(UserInfo info) => (info.is_remove_ad, info.high_score);

    /// <summary>
    /// Parses the file without going through DatabaseControl, so a correct cache cannot hide a
    /// missed write. GetProperty throws if a field is absent, so both must be present under these
    /// names.
    /// </summary>
    private (bool RemoveAd, int Score) OnDisk(string deviceId)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(ProfileFile(deviceId)));
        return (doc.RootElement.GetProperty("is_remove_ad").GetBoolean(), doc.RootElement.GetProperty("high_score").GetInt32());
    }

    [Fact]
    public void A_device_without_a_profile_gets_the_default_one_written_at_game_users_info_device()
    {
        var control = SignedIn();

        Assert.Equal((false, 0), Of(Read(control)));
        Assert.Equal((false, 0), OnDisk("device-a"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Sign_in_is_local_names_the_device_and_holds_no_secret()
    {
        SignedIn();

        Assert.Contains(Lines, l => l.Text == "数据库实例化成功: Local player (device-a)");
        // Looks at field names of any visibility, static ones included. A new field with
        // "password" or "email" in its name fails the test whatever it holds.
        var fields = typeof(DatabaseControl).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static |
                                                       System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        Assert.DoesNotContain(fields, f => f.Name.Contains("password", StringComparison.OrdinalIgnoreCase)
                                           || f.Name.Contains("email", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Updates_change_the_cache_and_the_field_and_come_back_for_the_same_device_only()
    {
        var control = SignedIn();
        // Updates work on the cached profile, so it has to be read first; without this read they
        // would log an error and never answer.
        Read(control);
        var heard = new List<bool>();

        control.UpdateUserInfo(UserInfoType.Score, 120, heard.Add);
        control.UpdateUserInfo(UserInfoType.RemoveAd, true, heard.Add);

        Assert.Equal([true, true], heard);
        Assert.Equal((true, 120), Of(Read(control)));
        Assert.Equal((true, 120), OnDisk("device-a"));

        // Restart keeps the data folder but resets the process, and a new control signs in.
        // Device-b therefore begins with defaults, and device-a's values can only come from disk.
        Restart("device-b");
        Assert.Equal((false, 0), Of(Read(SignedIn())));
        Restart("device-a");
        Assert.Equal((true, 120), Of(Read(SignedIn())));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Write_replaces_the_stored_profile_but_not_the_cache()
    {
        var control = SignedIn();
        var cached = Read(control);
        bool? heard = null;

        control.WriteUserInfo(new UserInfo(true, 7), ok => heard = ok);

        Assert.True(heard);
        // After a write the cache and the file disagree: the same cached object still says (false,
        // 0) while the disk says (true, 7).
        Assert.Same(cached, Read(control));
        Assert.Equal((false, 0), Of(cached));
        Assert.Equal((true, 7), OnDisk("device-a"));
    }

    [Fact]
    public void An_update_before_the_profile_is_read_logs_the_error_and_never_answers()
    {
        // Signing in does not read the profile, so the cache is still empty here.
        var control = SignedIn();
        var answered = false;

        control.UpdateUserInfo(UserInfoType.Score, 120, _ => answered = true);

        Assert.False(answered);
        Assert.Equal(["玩家信息未赋值，为空"], Problems);
        Assert.False(File.Exists(ProfileFile("device-a")));
    }

    /// <summary>
    /// The cases are JSON cut off midway, a field of the wrong type, a root that is not an object,
    /// and a literal null, which is valid JSON but yields no profile.
    /// </summary>
    [Theory]
    [InlineData("{\"is_remove_ad\": tru")]
    [InlineData("{\"high_score\": \"lots\"}")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void A_corrupt_profile_is_set_aside_with_one_line_and_the_default_takes_its_place(string broken)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ProfileFile("device-a"))!);
        File.WriteAllText(ProfileFile("device-a"), broken);
        var control = SignedIn();

        Assert.Equal((false, 0), Of(Read(control)));

        var line = Assert.Single(Problems);
        Assert.Contains("plinthbox/users_info/device-a", line);
        Assert.Contains("set aside as \"device-a.json.corrupt\"", line);
        // The broken text is kept unchanged under the new name, so nothing the player had is lost
        // when the default is written.
        Assert.Equal(broken, File.ReadAllText(ProfileFile("device-a") + ".corrupt"));
        Assert.Equal((false, 0), OnDisk("device-a"));
    }

    [Fact]
    public void A_stored_profile_is_read_with_unknown_fields_ignored_and_missing_ones_defaulted()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ProfileFile("device-a"))!);
        File.WriteAllText(ProfileFile("device-a"), "{\"high_score\": 55, \"nickname\": \"x\"}");

        Assert.Equal((false, 55), Of(Read(SignedIn())));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_write_that_cannot_reach_the_disk_answers_false_with_a_log_line()
    {
        var control = SignedIn();
        // This read fills the cache and also creates the folder by storing the default profile;
        // without it the delete below would throw.
        Read(control);
        // The profile's folder taken by a file: nothing can be written under it.
        var folder = Path.GetDirectoryName(ProfileFile("device-a"))!;
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "in the way");
        bool? heard = null;

        control.UpdateUserInfo(UserInfoType.Score, 9, ok => heard = ok);

        Assert.False(heard);
        Assert.Single(Problems, p => p.StartsWith("Task 错误: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(UserInfoType.Score, true)]
    [InlineData(UserInfoType.RemoveAd, 1)]
    public void A_value_of_the_wrong_kind_changes_nothing_and_answers_false(UserInfoType type, object value)
    {
        // Score wants an int and RemoveAd a bool, with no conversion between them: 1 is not taken
        // as true. Cache and file must both stay at the defaults.
        var control = SignedIn();
        Read(control);
        bool? heard = null;

        control.UpdateUserInfo(type, value, ok => heard = ok);

        Assert.False(heard);
        Assert.Equal((false, 0), Of(Read(control)));
        Assert.Equal((false, 0), OnDisk("device-a"));
        Assert.Single(Problems);
    }

    [Theory]
    [InlineData("a.b.c", "X", "c/users_info/X")]
    [InlineData("plain", "dev-1", "plain/users_info/dev-1")]
    public void The_profile_location_is_the_identifiers_last_part_then_users_info_then_the_device(string identifier, string device, string path)
    {
        Restart(device);
        BackendConfig.ApplicationIdentifier = identifier;

        // The path can be read without signing in. An identifier with no dot is used whole, as the
        // "plain" row shows.
        Assert.Equal(path, new DatabaseControl(new LocalDatabase(DataPath)).UserInfoPath);
    }

    [Fact]
    public void A_device_id_that_is_not_a_plain_name_reaches_no_file_outside_the_database()
    {
        Restart("../../escape");
        var control = SignedIn();

        Assert.Equal((false, 0), Of(Read(control)));

        // Taken literally, the id would climb two levels above users_info. The database refuses
        // the ".." node, so the caller still gets defaults but not even the database folder is
        // created.
        Assert.Equal(["Task 错误: \"..\" is not a valid node name"], Problems);
        Assert.False(Directory.Exists(Path.Combine(DataPath, LocalDatabase.FOLDER)));
        Assert.False(File.Exists(Path.Combine(DataPath, "escape.json")));
    }

    [Fact]
    public void The_backend_never_starts_the_cloud_profile_so_its_operations_stay_inert()
    {
        BackendConfig.IsEnableBackend = true;
        BackendControl.Instance.Init();
        Host.RunFrames(1);
        var answered = false;

        // With the database never initialised, both calls return without answering, logging
        // nothing that is checked here and creating no folder.
        BackendControl.Instance.GetUserInfo(_ => answered = true);
        BackendControl.Instance.WriteUserInfo(new UserInfo(true, 1), _ => answered = true);

        Assert.False(BackendControl.Instance.IsinitDatabase);
        Assert.False(answered);
        Assert.False(Directory.Exists(Path.Combine(DataPath, LocalDatabase.FOLDER)));
    }

    [Fact]
    public void A_profile_that_cannot_be_read_is_not_overwritten_by_the_defaults()
    {
        var file = ProfileFile("device-a");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        const string stored = "{\"is_remove_ad\":true,\"high_score\":900}";
        File.WriteAllText(file, stored);
        var control = SignedIn();

        // An unreadable file is treated differently from a corrupt one: the caller gets defaults
        // in memory, but the file is neither replaced nor set aside. The lock ends with the using
        // statement, so the file can be opened again for the checks below.
        UserInfo info;
        // Held open without sharing by another program, so the read fails.
        using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            info = Read(control);

        Assert.Equal((false, 0), Of(info));
        Assert.Single(Problems, p => p.StartsWith("Task 错误: ", StringComparison.Ordinal));
        Assert.Equal(stored, File.ReadAllText(file));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.corrupt*"));
    }
}
