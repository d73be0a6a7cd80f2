namespace Plinthbox;

/// <summary>The backdrop put behind a page to catch the touches around it.</summary>
public enum UICollider
{
    None = 0,
    /// <summary>An invisible full-size image.</summary>
    Normal = 1,
    /// <summary>The same, black at alpha 0.6.</summary>
    WithBg = 2,
}
