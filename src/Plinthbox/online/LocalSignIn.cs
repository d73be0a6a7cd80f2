namespace Plinthbox;

/// <summary>
/// The desktop's sign-in to the local database. The database lives in this user's own data folder,
/// so there is nothing to protect it with: the account is the device itself and no e-mail,
/// password or token is held, kept or written anywhere.
/// </summary>
public static class LocalSignIn
{
    public const string DISPLAY_NAME = "Local player";

    /// <summary>The signed-in user: the fixed display name and the device id as user id; false without a device id.</summary>
    public static bool TrySignIn(string deviceId, out (string DisplayName, string UserId) user, out string error)
    {
        user = default;
        error = "";
        if (string.IsNullOrWhiteSpace(deviceId))
        {
            error = "the device has no id";
            return false;
        }
        user = (DISPLAY_NAME, deviceId);
        return true;
    }
}
