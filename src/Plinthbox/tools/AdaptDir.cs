namespace Plinthbox;

/// <summary>Which edge of the screen a panel keeps inside the safe area.</summary>
public enum AdaptDir
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}
