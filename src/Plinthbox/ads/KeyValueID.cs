namespace Plinthbox;

/// <summary>An id handed to the ads SDK, with a name that only log lines show.</summary>
public sealed class KeyValueID
{
    public string name = "";
    public string id = "";
}
