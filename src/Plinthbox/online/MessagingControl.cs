namespace Plinthbox;

/// <summary>Push messaging. The desktop has no push service: starting it only says so in the log.</summary>
public sealed class MessagingControl : SingletonEngine<MessagingControl>
{
    public void Init() => Logger.Info("MessagingControl: Init");
}
