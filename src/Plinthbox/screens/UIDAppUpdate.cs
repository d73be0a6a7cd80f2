using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The update notice panel, a plain component placed on its template. When first activated it
/// finds its title, content and two buttons; a child the template lacks is one log line, and the
/// panel works with the rest. Neither button does anything yet.
/// </summary>
public sealed class UIDAppUpdate : Component
{
    public const string TEXT_TITLE = "_textTitle";
    public const string TEXT_CONTENT = "_textContent";
    public const string BTN_DOWNLOAD = "_btnDownload";
    public const string BTN_CLOSE = "_btnClose";

    private Text? _textTitle;
    private Text? _textContent;
    private Button? _btnDownload;
    private Button? _btnClose;

    public Text? textTitle => _textTitle;

    public Text? textContent => _textContent;

    public Button? btnDownload => _btnDownload;

    public Button? btnClose => _btnClose;

    protected override void OnCreate()
    {
        _textTitle = Find<Text>(TEXT_TITLE);
        _textContent = Find<Text>(TEXT_CONTENT);
        _btnDownload = Find<Button>(BTN_DOWNLOAD);
        _btnClose = Find<Button>(BTN_CLOSE);
    }

    public void ShowAppUpdateMsg(string title, string content)
    {
        if (_textTitle != null) _textTitle.Value = title;
        if (_textContent != null) _textContent.Value = content;
    }

    private T? Find<T>(string childName) where T : class
    {
        var found = Owner.FindDeep(childName)?.GetComponent<T>();
        if (found == null) Logger.Warning($"UIDAppUpdate: \"{Owner.Path}\" has no {typeof(T).Name} \"{childName}\"; it is left out.");
        return found;
    }
}
