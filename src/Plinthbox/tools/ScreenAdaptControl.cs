using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The safe-area insets, worked out on first read and kept for the run: 0.04 on every side in
/// the test mode, else the top and bottom the screen's safe area leaves out. The desktop window's
/// safe area is the whole window, so there they are 0.
/// </summary>
public static class ScreenAdaptControl
{
    public const float TEST_INSET = 0.04f;

    private static bool _isInit;
    private static AdaptOffset? adaptOffset;

    public static AdaptOffset AdaptOffset
    {
        get
        {
            if (_isInit && adaptOffset != null) return adaptOffset;
            var offset = AppConfig.IsTestScreenAdapt ? TestInsets() : SafeAreaInsets(Screen.Height, Screen.SafeArea);
            adaptOffset = offset;
            _isInit = true;
            Logger.Info(offset.ToString());
            return offset;
        }
    }

    private static AdaptOffset TestInsets() => new() { top = TEST_INSET, bottom = TEST_INSET, left = TEST_INSET, right = TEST_INSET };

    /// <summary>Top and bottom insets of a safe area (pixels, origin bottom-left) on a screen <paramref name="height"/> pixels high.</summary>
    public static AdaptOffset SafeAreaInsets(int height, Rect safeArea)
    {
        var h = (float)Math.Max(1, height);
        return new AdaptOffset { top = (h - safeArea.Max.Y) / h, bottom = safeArea.Min.Y / h, left = 0f, right = 0f };
    }

    internal static void Reset()
    {
        _isInit = false;
        adaptOffset = null;
    }
}
