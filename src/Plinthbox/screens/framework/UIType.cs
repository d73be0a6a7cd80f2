namespace Plinthbox;

/// <summary>The drawing layer a page lives in; later layers draw above earlier ones.</summary>
public enum UIType
{
    Normal = 0,
    Fixed = 1,
    PopUp = 2,
    None = 3,
}
