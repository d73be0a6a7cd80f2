using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The per-frame work, the end when no two neighbours are equal, and the one revive.</summary>
public sealed partial class NPuzGameControl
{
    protected override void OnUpdate() => RunFrameWork(readTouches: true);

    /// <summary>
    /// The per-frame work: play time, the input lock and its end check, touches, the views, the
    /// guide hand. A game start runs it once at once, without reading the frame's touch a second time.
    /// </summary>
    private void RunFrameWork(bool readTouches)
    {
        if (!hasStartGame) return;
        var dt = GameTime.DeltaTime;
        CountPlayTime(dt);
        if (status == PlayStatus.Run && holdTouchTimer > 0)
        {
            holdTouchTimer -= dt;
            if (holdTouchTimer <= 0)
            {
                holdTouchTimer = 0;
                // Once per expiry, so that a finished board schedules its end once.
                if (!isGuide) CheckEnd();
            }
        }
        if (readTouches) touchBase?.InvokeUpdate(dt);
        onInvokeScaleUpdate?.Invoke(dt);
        onInvokeUnscaleUpdate?.Invoke(GameTime.UnscaledDeltaTime);
        if (isGuide) guide?.MoveHand(this, dt);
    }

    private void CountPlayTime(float dt)
    {
        if (!isNeedRecordTime) return;
        recordTime += dt;
        if (recordTime < 1f) return;
        recordTime = 0;
        Data.UpdateGameInfo(NPuzInfoType.Gametime, 1);
    }

    /// <summary>When no dot has an equal neighbour the game finishes: every dot pulses, then the end.</summary>
    public void CheckEnd()
    {
        Logger.Info("CheckEnd CheckEnd");
        if (_finishing || _board.HasMove()) return;
        _finishing = true;
        var pulses = new List<(int Col, int Row, float Delay)>();
        for (var a = 0; a < _board.Cols * _board.Rows; a++)
        {
            var (c, r) = _board.SnakeCell(a);
            pulses.Add((c, r, a * FINISH_PULSE_STEP));
        }
        playScreen?.PlayFinish(pulses);
        EngineCoroutine.Instance.MethodDelay(GameEnd, pulses.Count * FINISH_PULSE_STEP + FINISH_WAIT);
    }

    private void GameEnd()
    {
        // A delayed end outlives a scene left in the meantime.
        if (IsDestroyed) return;
        VibrationControl.Instance.Haptic(HapticKind.Failure);
        status = PlayStatus.Stop;
        if (playScreen != null) playScreen.ShowGameOverAd(ShowAdPopUpsEnd);
        else ShowAdPopUpsEnd();
    }

    /// <summary>After the game-over ad: the revive while one is left, else the end.</summary>
    private void ShowAdPopUpsEnd()
    {
        _finishing = false;
        if (reviveCount < GameMainConfig.REVIVE_COUNT)
        {
            reviveCount++;
            playScreen?.ShowRevive();
        }
        else playScreen?.ShowEnd();
        BackendControl.Instance.EventPuzzleDieScore(Data.GameInfo.curt_score);
    }

    /// <summary>After the revive is paid: the dots are sorted by level into snake order and play goes on.</summary>
    public void Revive()
    {
        undoDotList = null;
        undoDotTarget = null;
        var moves = _board.SnakeSort();
        playScreen?.Revived(moves);
        holdTouchTimer = REVIVE_TIME;
        status = PlayStatus.Run;
    }
}
