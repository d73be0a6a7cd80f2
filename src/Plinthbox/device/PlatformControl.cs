namespace Plinthbox;

/// <summary>
/// The way to the phone's own services. On the desktop each service is a stand-in that says in
/// one log line what it would do; nothing leaves the window: the network settings are not opened
/// and a store link is logged and toasted, never followed.
/// </summary>
public sealed class PlatformControl : SingletonEngine<PlatformControl>
{
    private static PlatformType _platformType = PlatformType.ANDROID;

    /// <summary>The desktop runs as a phone unless started with the editor platform.</summary>
    public static PlatformType CurrentPlatformType
    {
        get => _platformType;
        internal set => _platformType = value;
    }

    /// <summary>A short notice at the bottom (or the centre) of the screen; long ones stay up longer.</summary>
    public void ShowToast(string toastMsg, bool isLong, bool isCenter) =>
        Logger.Info($"[Platform] toast ({(isLong ? "long" : "short")}, {(isCenter ? "centre" : "bottom")}): {toastMsg}");

    /// <summary>On a phone, opens its network settings.</summary>
    public void ShowNetworkSetting() => Logger.Info("[Platform] would open the network settings; the desktop has none to open.");

    /// <summary>On a phone, opens the store page of another game at the preview's link.</summary>
    public void StartStoreByIdentifier(ToolVistaFrameAni aniFrame)
    {
        var link = CurrentPlatformType == PlatformType.IOS ? aniFrame.linkIOS : aniFrame.linkAndroid;
        Logger.Info($"[Platform] store link of \"{aniFrame.identifier}\": {link} (not opened on the desktop)");
        ShowToast(link, true, true);
    }

    internal static void ResetPlatformType() => _platformType = PlatformType.ANDROID;
}
