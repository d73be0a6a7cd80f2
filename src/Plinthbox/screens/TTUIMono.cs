using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The behaviour a page's object carries when its template gave it none.</summary>
public class TTUIMono : Component
{
}
