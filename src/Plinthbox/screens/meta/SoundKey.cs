namespace Plinthbox;

/// <summary>The M key: flips the saved sound switch the settings page shows, and says so as the page does.</summary>
public static class SoundKey
{
    public static void Toggle()
    {
        var data = GameMainData.Instance;
        var on = !data.IsSound;
        data.IsSound = on;
        TTUIPage.ShownPage<UIDSetting>()?.FollowSound();
        UIDFloatingMsg.Show(string.Format(UIDSetting.SOUND_MSG, on ? "on" : "off"));
    }
}
