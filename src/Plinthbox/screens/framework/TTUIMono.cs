using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The behaviour a page's object carries when its template gave it none; it knows its page.</summary>
public class TTUIMono : Component
{
    public TTUIPage? page { get; internal set; }
}
