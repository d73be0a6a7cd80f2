namespace Plinthbox;

/// <summary>
/// Push messaging: hears the token and the messages of the push service. The token goes to the
/// install-attribution service; a message's entries are only logged. On the desktop both services
/// are local and nothing leaves the machine.
/// </summary>
public sealed class MessagingControl : SingletonEngine<MessagingControl>
{
    /// <summary>The push service this component listens to.</summary>
    public LocalPushService Service { get; } = new();

    public InstallAttribution Attribution { get; } = new();

    public void Init()
    {
        Service.TokenReceived += OnTokenReceived;
        Service.MessageReceived += OnMessageReceived;
        Logger.Info("MessagingControl: Init");
    }

    private void OnTokenReceived(string token)
    {
        Attribution.UpdateServerUninstallToken(token);
        Logger.Info("MessagingControl: Received Registration Token: " + InstallAttribution.Masked(token));
    }

    private static void OnMessageReceived(IReadOnlyList<KeyValuePair<string, string>> data)
    {
        var index = 0;
        foreach (var (key, value) in data)
        {
            index++;
            Logger.Info(string.Format("MessagingControl Msg Item Key:{0} {1}", index, key));
            Logger.Info(string.Format("MessagingControl Msg Item Value: {0} {1}", index, value));
        }
    }

    protected override void OnDestroy()
    {
        Service.TokenReceived -= OnTokenReceived;
        Service.MessageReceived -= OnMessageReceived;
        base.OnDestroy();
    }
}
