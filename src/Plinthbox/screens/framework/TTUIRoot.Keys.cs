using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The desktop keys besides Esc: Enter / Space press the front dialog's main button, M switches the sound, P pauses a game.</summary>
public sealed partial class TTUIRoot
{
    // While one of these says it covers the pages (a full-window ad), Enter / Space reach no page
    // and losing focus pauses nothing: what covers them answers for itself.
    private static readonly List<Func<bool>> PageCovers = new();

    public static void AddPageCover(Func<bool> covering) => PageCovers.Add(covering);

    public static void RemovePageCover(Func<bool> covering) => PageCovers.Remove(covering);

    private void ReadKeys()
    {
        if (!ReferenceEquals(Existing, this)) return;
        if (Input.GetKeyDown(KeyCode.Enter) || Input.GetKeyDown(KeyCode.Space)) PressPrimary();
        if (Input.GetKeyDown(KeyCode.M)) SoundKey.Toggle();
        if (Input.GetKeyDown(KeyCode.P)) PauseIfPlaying();
    }

    /// <summary>
    /// One Enter / Space press: the front page that names a main button has it pressed, as a tap
    /// would. A switched-off button takes the press and does nothing, so no page behind answers in
    /// its place. True when a button was pressed.
    /// </summary>
    public bool PressPrimary()
    {
        foreach (var covering in PageCovers.ToArray())
            if (IsCovering(covering)) return false;
        foreach (var page in TTUIPage.ShowingPagesFromTop())
        {
            if (!page.isActived || !page.IsShowing()) continue;
            Kit.KitButton? button;
            try
            {
                button = page.PrimaryButton;
            }
            catch (Exception ex)
            {
                Log.Error($"[UI] {page.name} failed to name its main button: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
                return false;
            }
            if (button == null)
            {
                if (page.KeepsKeysFromBehind) return false;
                continue;
            }
            try
            {
                return button.Button.Press();
            }
            catch (Exception ex)
            {
                Log.Error($"[UI] {page.name}: the main button failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
                return false;
            }
        }
        return false;
    }

    private static bool IsCovering(Func<bool> covering)
    {
        try
        {
            return covering();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] What covers the pages failed to say whether it shows: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            return true;
        }
    }
}
