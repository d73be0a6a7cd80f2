namespace Plinthbox.Engine;

/// <summary>The persistent data folder, the device's stable id and window focus.</summary>
public sealed class DeviceInfo
{
    private string? _uniqueId;

    internal DeviceInfo(string dataPath, string? uniqueId)
    {
        DataPath = dataPath;
        _uniqueId = uniqueId;
    }

    public string DataPath { get; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with true when the game gains focus and false when it loses it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The operating system's machine id, or an id made once and kept in the data folder.</summary>
    public string UniqueId => _uniqueId ??= DeviceId.Resolve(DataPath);

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>The per-user data folder of the operating system, for example $XDG_DATA_HOME/Plinthbox.</summary>
    public static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir)) baseDir = System.IO.Path.GetTempPath();
        return System.IO.Path.Combine(baseDir, "Plinthbox");
    }
}
