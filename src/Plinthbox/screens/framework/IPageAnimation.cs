namespace Plinthbox;

/// <summary>
/// A page that animates its own appearance. The framework starts <see cref="ShowAnimation"/> when the
/// page becomes active and leaves the page's object up until the hide animation calls back.
/// </summary>
public interface IPageAnimation
{
    void ShowAnimation();

    void HideAnimation(Action onComplete);
}
