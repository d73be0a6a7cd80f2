using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A dialog about one running game, named by its page data. Data that names no game is logged once
/// and the page takes itself down on its next frame, before the player can press anything on it.
/// </summary>
public abstract class GameDialogPage : TTUIPage
{
    private bool _closeOnUpdate;

    protected GameDialogPage(UIType type, UIMode mode, UICollider collider) : base(type, mode, collider) { }

    /// <summary>The game shown, None while the page holds bad data.</summary>
    public GameName gameName { get; private set; }

    protected sealed override void Refresh()
    {
        gameName = ReadGame(Data);
        _closeOnUpdate = gameName == GameName.None;
        if (_closeOnUpdate)
        {
            if (gameObject != null) gameObject.SetActive(false);
            return;
        }
        OnShow(gameName);
    }

    /// <summary>The game the page data names, or None, logged, when it names none.</summary>
    protected virtual GameName ReadGame(object? data) => GameDialogOps.Read(data, GetType().Name);

    /// <summary>Fills the page for a game that exists.</summary>
    protected abstract void OnShow(GameName game);

    protected override void Update()
    {
        if (_closeOnUpdate)
        {
            _closeOnUpdate = false;
            ClosePage(this);
            return;
        }
        if (gameName != GameName.None) Tick();
    }

    /// <summary>Each frame while the page shows a game.</summary>
    protected virtual void Tick() { }

    /// <summary>Buttons do nothing while the page holds no game or is already closed.</summary>
    protected bool CanAnswer => isActived && gameName != GameName.None;

    /// <summary>Closes the page, then runs what the button does.</summary>
    protected void CloseThen(Action then)
    {
        if (!CanAnswer) return;
        ClosePage(this);
        then();
    }
}
