namespace Plinthbox.Engine;

/// <summary>Which sides of its own rectangle a layout sizes to its children plus padding.</summary>
[Flags]
public enum LayoutFit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
