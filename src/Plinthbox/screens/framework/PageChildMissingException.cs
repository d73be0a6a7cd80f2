namespace Plinthbox;

/// <summary>A page looked up a named child (or a component on it) that its template does not have.</summary>
public sealed class PageChildMissingException : Exception
{
    public PageChildMissingException(string pageName, string path, string? component = null)
        : base(component == null
            ? $"{pageName} has no child '{path}' in its template"
            : $"{pageName} has no {component} on its child '{path}'")
    {
        PageName = pageName;
        Path = path;
    }

    public string PageName { get; }

    public string Path { get; }
}
