namespace Plinthbox;

/// <summary>Where a page's object came from.</summary>
public enum LoadType
{
    /// <summary>Not found.</summary>
    None = 0,
    /// <summary>An object already placed in the scene, used as it is.</summary>
    Hierarchy = 1,
    /// <summary>The downloaded UI bundle; the desktop build reads none.</summary>
    Bundle = 2,
    AssetAtPath = 3,
    /// <summary>A fresh build of the code-built template of that name.</summary>
    AssetResources = 4,
}
