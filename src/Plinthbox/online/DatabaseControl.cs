using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The cloud profile of this device (ad removal and high score) at game/users_info/device in the
/// local database, cached after the first read. The sign-in is local and holds no secret. Every
/// store operation finishes before the call returns, on the main thread.
/// </summary>
public sealed class DatabaseControl
{
    private readonly LocalDatabase _database;
    private DatabaseReference? _reference;
    private UserInfo? _userInfo;
    private readonly string _userInfoDefine = "users_info";
    private string _userInfoPath = "";
    private static string _gameDataName = "";

    public DatabaseControl(LocalDatabase database) => _database = database;

    /// <summary>Takes the database root and signs in; the callback hears the empty text, or why not.</summary>
    public void Init(Action<string> callback)
    {
        _reference = _database.RootReference;
        if (!LocalSignIn.TrySignIn(PlatformControl.Instance.GetDeviceUniqueID(), out var user, out var error))
        {
            callback(string.Format("数据库登录失败: {0}", error));
            return;
        }
        callback("");
        Logger.Info(string.Format("数据库实例化成功: {0} ({1})", user.DisplayName, user.UserId));
    }

    /// <summary>The last part of the application's identifier ("a.b.c" gives "c"), computed once.</summary>
    public static string GetGameName()
    {
        if (_gameDataName.Length == 0)
        {
            var id = BackendConfig.ApplicationIdentifier;
            _gameDataName = id[(id.LastIndexOf('.') + 1)..];
        }
        return _gameDataName;
    }

    internal static void ResetGameName() => _gameDataName = "";

    /// <summary>"game/users_info/device", computed once.</summary>
    internal string UserInfoPath
    {
        get
        {
            if (_userInfoPath.Length == 0)
                _userInfoPath = string.Join('/', GetGameName(), _userInfoDefine, PlatformControl.Instance.GetDeviceUniqueID());
            return _userInfoPath;
        }
    }

    /// <summary>
    /// The cached profile; on the first call it is read, or made with the defaults and written when
    /// there is none. After a failed read the defaults serve for the run and nothing is written.
    /// </summary>
    public void GetUserInfo(Action<UserInfo> callback)
    {
        if (_userInfo != null)
        {
            callback(_userInfo);
            return;
        }
        var reference = ProfileReference();
        var snapshot = new DatabaseSnapshot(null);
        var error = "not signed in";
        var readFailed = reference == null || !reference.TryGetValue(out snapshot, out error);
        if (readFailed)
        {
            Logger.Error(string.Format("Task 错误: {0}", error));
            snapshot = new DatabaseSnapshot(null);
        }
        if (snapshot.Exists) _userInfo = Parse(snapshot.RawJson!, reference!);
        if (_userInfo == null)
        {
            _userInfo = new UserInfo(false, 0);
            // A profile that could not be read may still be there: the defaults must not replace it.
            if (!readFailed) WriteUserInfo(_userInfo, null);
        }
        callback(_userInfo);
    }

    /// <summary>Writes the whole profile; the cache is left as it is.</summary>
    public void WriteUserInfo(UserInfo userInfo, Action<bool>? callback)
    {
        var reference = ProfileReference();
        string error = "not signed in";
        var ok = reference != null && reference.TrySetRawJson(JsonSerializer.Serialize(userInfo, StoreJson.Options), out error);
        Finish(ok, error, callback);
    }

    /// <summary>Changes one field of the cached profile and writes that field alone.</summary>
    public void UpdateUserInfo(UserInfoType type, object value, Action<bool>? callback)
    {
        if (_userInfo == null)
        {
            Logger.Error("玩家信息未赋值，为空");
            return;
        }
        string field;
        switch (type)
        {
            case UserInfoType.RemoveAd when value is bool removeAd:
                _userInfo.is_remove_ad = removeAd;
                field = "is_remove_ad";
                break;
            case UserInfoType.Score when value is int score:
                _userInfo.high_score = score;
                field = "high_score";
                break;
            case UserInfoType.RemoveAd or UserInfoType.Score:
                Logger.Error($"DatabaseControl: {type} takes a {(type == UserInfoType.Score ? "whole number" : "true or false")}, not {value}; nothing changed.");
                callback?.Invoke(false);
                return;
            default:
                return;
        }
        var reference = ProfileReference();
        var error = "not signed in";
        var ok = reference != null && reference.Child(field).TrySetValue(value, out error);
        Finish(ok, error, callback);
    }

    private DatabaseReference? ProfileReference()
    {
        if (_reference == null) return null;
        var node = _reference;
        foreach (var part in UserInfoPath.Split('/')) node = node.Child(part);
        return node;
    }

    /// <summary>The profile in a snapshot; one that does not hold a profile is set aside and gives none.</summary>
    private static UserInfo? Parse(string rawJson, DatabaseReference reference)
    {
        try
        {
            if (JsonSerializer.Deserialize<UserInfo>(rawJson, StoreJson.Options) is { } info) return info;
        }
        catch (JsonException)
        {
            // Falls through to set it aside.
        }
        reference.SetAside("does not hold a profile");
        return null;
    }

    private static void Finish(bool ok, string error, Action<bool>? callback)
    {
        if (!ok) Logger.Error(string.Format("Task 错误: {0}", error));
        callback?.Invoke(ok);
    }
}
