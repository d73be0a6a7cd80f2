using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The three props: tips light every dot that can start a chain, the hammer removes one dot the
/// player picks, undo takes back the last merge or hammer. Coins are charged here; videos are shown
/// by the play screen.
/// </summary>
public sealed partial class NPuzGameControl
{
    /// <summary>A hammer strikes only on a press released within this many seconds.</summary>
    private const float HAMMER_TAP_TIME = 0.2f;
    private const float HAMMER_STEP_TIME = 0.5f;
    private const float HAMMER_LOCK_TIME = 0.2f;
    private const float UNDO_COLUMN_STEP = 0.1f;

    public bool isPlayingBomb;
    public int removeNum1;
    public int removeNum2;

    private static int TipsPrice => NPuzGameConfig.PROPS_COST_COIN[1];

    /// <summary>True when the last merge or hammer can be taken back.</summary>
    public bool CanUndo() => undoDotList is { Count: > 0 };

    /// <summary>The tips button: off again for free when lit; otherwise lit and paid (nothing while the first prop is a video's).</summary>
    public void ShowClickPropsLight()
    {
        if (tipStatus == TipStatus.Light)
        {
            ClearPropsStatus();
            return;
        }
        PropsLight();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, IsFirstGame ? 0 : -TipsPrice);
    }

    /// <summary>Tips offered for a video: lit, and the price taken in every case.</summary>
    /// <summary>Tips paid by the free-prop offer's video: lit, and no coins taken on top of the video.</summary>
    public void ShowForcePropsLight() => PropsLight();

    private void PropsLight()
    {
        tipStatus = TipStatus.Light;
        var cells = new List<(int Col, int Row)>();
        for (var c = 0; c < _board.Cols; c++)
            for (var r = 0; r < _board.Rows; r++)
                if (_board.HasEqualNeighbour(c, r)) cells.Add((c, r));
        playScreen?.ShowTips(cells);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
        BackendControl.Instance.EventPuzzlePropsTips();
    }

    /// <summary>Disarms any prop mode and stops every dot's tip animation.</summary>
    public void ClearPropsStatus()
    {
        tipStatus = TipStatus.None;
        playScreen?.StopTips();
    }

    /// <summary>The hammer button: arms it (every dot shakes) or disarms it. It is paid at the tap.</summary>
    public void ShowPropsRemove()
    {
        if (tipStatus == TipStatus.Remove)
        {
            ClearPropsStatus();
            return;
        }
        tipStatus = TipStatus.Remove;
        playScreen?.ShowHammerArmed();
    }

    /// <summary>A hammer that will not strike: disarmed.</summary>
    public void ClearPropsBomb()
    {
        isPlayingBomb = false;
        ClearPropsStatus();
    }

    /// <summary>A prop's video failed or paid nothing: the prop mode goes.</summary>
    public void AdLoadFail() => tipStatus = TipStatus.None;

    /// <summary>A release while the hammer is armed: a quick tap on a dot strikes it once a video has paid.</summary>
    private void HammerTap(Vector2 p)
    {
        if (GameTime.UnscaledTime - touchTime > HAMMER_TAP_TIME) return;
        var (c, r) = Geometry.CellAt(p);
        if (!_board.Inside(c, r) || _board.IsEmpty(c, r)) return;
        isPlayingBomb = true;
        removeNum1 = c;
        removeNum2 = r;
        PropVideo(() => StartHammer(), ClearPropsBomb);
    }

    private void StartHammer() => StartRoutine(HammerSequence());

    /// <summary>The swing, the strike half a second later, and the dot gone half a second after that.</summary>
    private IEnumerator HammerSequence()
    {
        playScreen?.PlayHammerSwing(removeNum1, removeNum2);
        yield return new WaitSeconds(HAMMER_STEP_TIME);
        PlayEffect(Audio.EFF_PROPS_HAMMER);
        playScreen?.PlayHammerStrike();
        yield return new WaitSeconds(HAMMER_STEP_TIME);
        int c = removeNum1, r = removeNum2;
        undoDotTarget = null;
        undoDotList = [new SimpleDot(_board.Get(c, r), new Vector2(c, r))];
        holdTouchTimer = HAMMER_LOCK_TIME;
        ClearPropsStatus();
        _board.Set(c, r, PuzzleBoard.EMPTY);
        playScreen?.DotRemoved(c, r);
        FillDots();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
        Data.UpdateGameInfo(NPuzInfoType.RemoveBlocksCount, 1);
        BackendControl.Instance.EventPuzzlePropsHammer();
        isPlayingBomb = false;
    }

    /// <summary>
    /// Takes back the last merge or hammer: the merged dot gets its old level, the fallen dots are
    /// pushed back up, the refills leave over the top and the removed dots come back, column by
    /// column. Score, experience and the saved board stay as they are.
    /// </summary>
    public void ShowPropsUndo()
    {
        if (!CanUndo()) return;
        var steps = _board.Undo(undoDotTarget, undoDotList!, UNDO_COLUMN_STEP);
        playScreen?.Undone(steps, undoDotTarget);
        undoDotList = null;
        undoDotTarget = null;
        ShowScore(false);
    }

    /// <summary>A prop offered for a video by the free-prop offer: 1 hammer, 2 tips, 3 undo.</summary>
    public void ForceProps(int propsIndex)
    {
        switch (propsIndex)
        {
            case 1:
                tipStatus = TipStatus.Remove;
                isPlayingBomb = true;
                removeNum1 = RandomProvider.Range(0, cellSizeX);
                removeNum2 = RandomProvider.Range(0, cellSizeY);
                PropVideo(() =>
                {
                    StartHammer();
                    UIDProps.Close();
                }, ClearPropsBomb);
                break;
            case 2:
                tipStatus = TipStatus.Light;
                PropVideo(() =>
                {
                    ShowForcePropsLight();
                    UIDProps.Close();
                }, AdLoadFail);
                break;
            case 3:
                PropVideo(() =>
                {
                    ShowPropsUndo();
                    BackendControl.Instance.EventPuzzlePropsUndo();
                    GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
                    UIDProps.Close();
                }, AdLoadFail);
                break;
        }
    }

    /// <summary>A rewarded video: exactly one of the two runs; with no screen to show it, nothing is paid.</summary>
    private void PropVideo(Action onReward, Action onNoReward)
    {
        if (playScreen == null) onNoReward();
        else playScreen.ShowPropVideo(onReward, onNoReward);
    }
}
