namespace Plinthbox;

/// <summary>
/// The desktop's install-attribution service: it keeps the uninstall-tracking token it is given in
/// memory for the run and sends it nowhere.
/// </summary>
public sealed class InstallAttribution
{
    public string UninstallToken { get; private set; } = "";

    public void UpdateServerUninstallToken(string token) => UninstallToken = token;

    /// <summary>A token as the log shows it: its first characters only, never the whole of it.</summary>
    public static string Masked(string token) => token.Length <= 4 ? new string('*', token.Length) : token[..4] + "…(" + token.Length + ")";
}
