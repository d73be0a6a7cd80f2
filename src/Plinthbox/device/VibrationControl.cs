namespace Plinthbox;

/// <summary>Plays short haptic patterns while the player's vibration switch is on.</summary>
public sealed class VibrationControl : SingletonEngine<VibrationControl>
{
    private bool _isVibrate = true;

    public bool IsVibrate
    {
        get => _isVibrate;
        set => _isVibrate = value;
    }

    public DesktopHaptics Haptics { get; } = new();

    public void Haptic(HapticKind kind)
    {
        if (_isVibrate) Haptics.Play(kind);
    }

    /// <summary>The developer page's way in: by the pattern's number, saying in the log what happened.</summary>
    public void Haptic(int kind)
    {
        if (!_isVibrate)
        {
            Logger.Info("震动已关闭");
            return;
        }
        var pattern = (HapticKind)kind;
        Haptics.Play(pattern);
        Logger.Info("类型：" + pattern);
    }
}
