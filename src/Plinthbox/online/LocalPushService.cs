namespace Plinthbox;

/// <summary>
/// The desktop's push-messaging service. There is no push server on this machine, so it hands out
/// no token and no message of its own; what is delivered through it reaches the subscribers in
/// the same shape a phone's service uses (a token text; a message's data as key/value texts).
/// </summary>
public sealed class LocalPushService
{
    public event Action<string>? TokenReceived;

    public event Action<IReadOnlyList<KeyValuePair<string, string>>>? MessageReceived;

    public void DeliverToken(string token) => TokenReceived?.Invoke(token);

    public void DeliverMessage(IReadOnlyList<KeyValuePair<string, string>> data) => MessageReceived?.Invoke(data);
}
