using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The rules of Numbers Puzzle: the board of power-of-two dots, the chain the player drags, the
/// collapse into the last dot, fall and refill, the end when no two neighbours are equal, the one
/// revive and the play-time counter. The play screen hands touches over as board-local points and
/// draws what the rules report. A release is one move: its changes to the saved game are written
/// together, once.
/// </summary>
public sealed partial class NPuzGameControl : SingletonEngine<NPuzGameControl>
{
    /// <summary>A touch this close to a dot's centre, as a share of the squared cell pitch, reaches it.</summary>
    private const float HIT_RADIUS_SQ = 0.2f;
    private const float FILL_TIME = 0.12f;
    private const float FILL_TIME_PER_DOT = 0.06f;
    private const float RELEASE_TIME = 0.1f;
    private const float REVIVE_TIME = 0.2f;
    private const float FINISH_PULSE_STEP = 0.02f;
    private const float FINISH_WAIT = 0.36f;
    /// <summary>The highest level a game starts with: a first 16 is no award.</summary>
    private const int START_MAX_LV = 3;
    private const int SYNTHETIC_NUM_FROM = 16;

    public IPuzzlePlayScreen? playScreen;
    public IPuzzleGuide? guide = new NPuzGuide();
    /// <summary>The scene's touch source, read once a frame; none when touches are handed in directly.</summary>
    public TouchBase? touchBase;
    /// <summary>Per-frame callbacks of the dot and line views, with the frame time and the unscaled frame time.</summary>
    public Action<float>? onInvokeScaleUpdate;
    public Action<float>? onInvokeUnscaleUpdate;
    public float guideMvTime;
    /// <summary>The cells of the dots the current guide step placed, in order.</summary>
    public readonly List<(int Col, int Row)> guideDotList = new();

    public Vector2 offset = new(10, 0);
    public int cellSizeX = 5;
    public Random random = NewRandom();
    public int cellSizeY;
    public int nowMaxLv;
    public PlayStatus status = PlayStatus.None;
    public float cellWidth;
    public Vector2 zeroPos;
    public bool isGuide;
    public List<SimpleDot>? undoDotList;
    public TipStatus tipStatus;
    public float holdTouchTimer;
    public float touchTime;
    public int reviveCount;
    public bool needGuideHand = true;
    public bool hasStartGame;
    public bool isNeedRecordTime;
    public float recordTime;
    public SimpleDot? undoDotTarget;

    private readonly PuzzleBoard _board = new();
    private readonly PuzzleChain _chain = new();
    private bool _boardMade;
    /// <summary>The end is on its way: the finish plays and the delayed end runs once.</summary>
    private bool _finishing;

    public PuzzleBoard Board => _board;
    public PuzzleChain Chain => _chain;
    public PuzzleGeometry Geometry { get; private set; }

    public int ReviveCount { get => reviveCount; set => reviveCount = value; }
    public TipStatus TipStatus => tipStatus;
    /// <summary>The first paid prop of this scene visit is paid by a video.</summary>
    public bool IsFirstGame { get; set; }

    private static NPuzGameData Data => NPuzGameData.Instance;

    // Seeded from the engine's provider, so that a seeded host replays the same games.
    private static Random NewRandom() => new(RandomProvider.Range(int.MinValue, int.MaxValue));

    protected override void OnStart()
    {
        var ctrl = Data.npGameDataCtrl;
        ctrl.boardLevels = _board.SavedOrder;
        ctrl.onRecordTimeReached = StopRecordTime;
        GameStart();
        isNeedRecordTime = Data.CheckNeedRecordTime();
        AudioControl.Instance.PlayBgSound(Audio.BGM_PUZZLE, 0);
        GameMainManager.Instance.PlayPropsTip();
        IsFirstGame = true;
    }

    protected override void OnDestroy()
    {
        // Leaving mid-move keeps what the move has done so far.
        Data.EndChanges();
        var ctrl = Data.npGameDataCtrl;
        if (ctrl.boardLevels == _board.SavedOrder) ctrl.boardLevels = null;
        ctrl.onRecordTimeReached = null;
        base.OnDestroy();
    }

    /// <summary>Lays out the board and starts a game from the saved state: the saved board, or a fresh one.</summary>
    public void GameStart()
    {
        reviveCount = 0;
        hasStartGame = false;
        _finishing = false;
        EngineCoroutine.Instance.StopMethodDelay(GameEnd);
        ClearLines();
        if (guideDotList.Count > 0) guide?.Clear(this);
        holdTouchTimer = 0;
        touchTime = 0;
        nowMaxLv = START_MAX_LV;
        status = PlayStatus.Run;
        Geometry = PuzzleGeometry.Compute(playScreen?.ScreenSize ?? new Vector2(1080, 1920), cellSizeX, offset);
        cellWidth = Geometry.cellWidth;
        zeroPos = Geometry.zeroPos;
        // The board keeps the rows of the scene's first start.
        if (!_boardMade)
        {
            cellSizeY = Geometry.cellSizeY;
            _board.Resize(cellSizeX, cellSizeY);
            _boardMade = true;
        }
        else _board.Clear();
        playScreen?.LayBoard(Geometry);
        ClearPropsStatus();
        undoDotList = null;
        undoDotTarget = null;
        isGuide = Data.GameInfo.guide_step < NPuzGameConfig.GUIDE_STEP_MAX;
        if (isGuide && guide == null)
        {
            Logger.Warning("NPuzGameControl: the guided first game is not in this scene; the board is played without it.");
            isGuide = false;
        }
        if (isGuide) guide!.Fill(this);
        else
        {
            PlayEffect(Audio.EFF_PUZ_PAGEFLIP_2);
            FillSaved();
        }
        ShowScore(false);
        hasStartGame = true;
        RunFrameWork(readTouches: false);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumPuzzle);
    }

    /// <summary>A new game: the saved board and the score go, then the game starts.</summary>
    public void GameRestart()
    {
        Data.BeginChanges();
        Data.UpdateGameInfo(NPuzInfoType.DotsNumLevelClear);
        Data.UpdateGameInfo(NPuzInfoType.ScoreValue, 0);
        Data.EndChanges();
        GameStart();
    }

    /// <summary>The first fill of a game: the saved levels where there are any, draws for the rest.</summary>
    private void FillSaved()
    {
        var saved = PuzzleSavedBoard.TryLoad(Data.GameInfo);
        var refused = saved == null && Data.GameInfo.dots_num_level.Count > 0;
        FillDots(saved);
        // A refused board is replaced in the record at once, so that the next start does not refuse it again.
        if (refused) Data.UpdateGameInfo(NPuzInfoType.DotsNumLevelSave);
    }

    /// <summary>Gravity and refill; new dots take the saved level of their cell when there is one, else a drawn one.</summary>
    public void FillDots(List<int>? saved = null)
    {
        var moves = _board.Fill((c, r) =>
        {
            var i = r + c * cellSizeY;
            if (saved == null || saved.Count <= i) return Data.GetRandomNum(random);
            nowMaxLv = Math.Max(nowMaxLv, saved[i]);
            return saved[i];
        }, out var busiest);
        holdTouchTimer += FILL_TIME_PER_DOT * busiest + FILL_TIME;
        playScreen?.DotsMoved(moves);
    }

    /// <summary>The scene's touch callback: screen points go to the board in its own coordinates.</summary>
    public void OnTouched(int index, TouchBase.TouchBaseType touchType, Vector3 screenPoint) =>
        Touch(touchType, playScreen?.ScreenToBoard(screenPoint) ?? new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>A touch at a board-local point; dropped while the input lock runs or the game is stopped.</summary>
    public void Touch(TouchBase.TouchBaseType touchType, Vector2 p)
    {
        if (_touchDropped)
        {
            // The rest of a dropped touch is nobody's; the next press starts afresh.
            if (touchType != TouchBase.TouchBaseType.TouchBegan) return;
            _touchDropped = false;
        }
        if (holdTouchTimer > 0 || status != PlayStatus.Run) return;
        switch (touchType)
        {
            case TouchBase.TouchBaseType.TouchBegan:
                StartChain(p);
                break;
            case TouchBase.TouchBaseType.TouchMove:
                ExtendChain(p);
                break;
            case TouchBase.TouchBaseType.TouchFinished:
                EndTouch(p);
                break;
        }
    }

    private void StartChain(Vector2 p)
    {
        touchTime = GameTime.UnscaledTime;
        if (tipStatus == TipStatus.Remove) return;
        _chain.Clear();
        var (c, r) = Geometry.CellAt(p);
        if (!_board.Inside(c, r) || _board.IsEmpty(c, r))
        {
            playScreen?.ChainChanged(_chain.Dots, p);
            return;
        }
        needGuideHand = false;
        _chain.Start(c, r, _board.Get(c, r));
        playScreen?.ChainChanged(_chain.Dots, p);
        AudioControl.Instance.PlayVoiceSound(Audio.EFF_PUZ_P1);
    }

    private void ExtendChain(Vector2 p)
    {
        if (tipStatus == TipStatus.Remove || _chain.Count == 0) return;
        var (c, r) = Geometry.CellAt(p);
        if (_board.Inside(c, r) && !_board.IsEmpty(c, r)
            && Vector2.DistanceSquared(p, Geometry.CellCentre(c, r)) <= HIT_RADIUS_SQ * cellWidth * cellWidth
            && _chain.Touch(c, r, _board.Get(c, r)) != PuzzleChain.Change.None)
            AudioControl.Instance.PlayVoiceSound($"eff_puz_p{_chain.Count % 14 + 1}");
        playScreen?.ChainChanged(_chain.Dots, p);
    }

    private void EndTouch(Vector2 p)
    {
        if (tipStatus == TipStatus.Remove && !isPlayingBomb)
        {
            HammerTap(p);
            return;
        }
        if (isGuide) ReleaseGuided();
        else Release();
    }

    /// <summary>The chain's release outside the guide: one move, written once.</summary>
    private void Release()
    {
        Data.BeginChanges();
        try
        {
            Data.UpdateGameInfo(NPuzInfoType.DotsNumLevelSave);
            var n = _chain.Count;
            if (n < 2)
            {
                needGuideHand = true;
                ClearLines();
                return;
            }
            playScreen?.ShowCombo(n > 7 ? ComboType.Perfect : n > 5 ? ComboType.Great : n > 3 ? ComboType.Good : ComboType.None);
            Data.UpdateGameInfo(NPuzInfoType.RemoveBlocksCount, n);
            holdTouchTimer += RELEASE_TIME;
            var last = _chain.Last;
            undoDotTarget = new SimpleDot(last.Level, new Vector2(last.Col, last.Row));
            undoDotList = new List<SimpleDot>();
            var sum = Collapse(undoDotList, out var level, out var newMax);
            var points = (int)Math.Min(sum, int.MaxValue);
            Data.UpdateGameInfo(NPuzInfoType.ScoreAdd, points);
            GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, points / 2);
            ShowScore(true);
            FillDots();
            Data.UpdateGameInfo(NPuzInfoType.DotsNumLevelSave);
            if (tipStatus == TipStatus.Light) ClearPropsStatus();
            ClearLines();
        }
        finally
        {
            Data.EndChanges();
        }
    }

    /// <summary>During the guide: the merge is shown and the guide moves on; nothing is scored or saved.</summary>
    private void ReleaseGuided()
    {
        if (_chain.Count < 2)
        {
            needGuideHand = true;
            ClearLines();
            return;
        }
        holdTouchTimer += RELEASE_TIME;
        Collapse(null, out _, out _);
        guide?.OnGuidedRelease(this);
        ClearLines();
    }

    /// <summary>
    /// Empties every chain dot but the last and gives the last the level of the chain's sum taken
    /// down to a power of two. Returns the numbers of the emptied dots added up.
    /// </summary>
    private long Collapse(List<SimpleDot>? removed, out int level, out bool newMax)
    {
        var dots = _chain.Dots;
        var last = _chain.Last;
        PlayEffect(Audio.EFF_PUZ_PAGEFLIP_1);
        long sum = 0;
        for (var i = 0; i < dots.Count - 1; i++)
        {
            var d = dots[i];
            removed?.Add(new SimpleDot(d.Level, new Vector2(d.Col, d.Row)));
            _board.Set(d.Col, d.Row, PuzzleBoard.EMPTY);
            sum += PuzzleMerge.Number(d.Level);
        }
        level = PuzzleMerge.LevelOfSum(PuzzleMerge.Number(last.Level) + sum);
        _board.Set(last.Col, last.Row, level);
        var number = PuzzleMerge.Number(level);
        if (number >= SYNTHETIC_NUM_FROM && !isGuide) Data.UpdateGameInfo(NPuzInfoType.SyntheticNumMax, number);
        newMax = level > nowMaxLv;
        playScreen?.Merged(dots, level, newMax);
        if (newMax)
        {
            nowMaxLv = level;
            PlayEffect(Audio.EFF_PUZ_NEW_LV);
            if (number > SYNTHETIC_NUM_FROM) playScreen?.ShowAward(EngineHelper.GetFormatGameNum(number), level);
        }
        return sum;
    }

    /// <summary>
    /// The fourth guided merge: the real board comes in — the saved one when there is one (the
    /// bottom row of the first columns takes its saved levels back from the guide's dot), else a
    /// fresh one, saved at once.
    /// </summary>
    public void EndGuide()
    {
        PlayEffect(Audio.EFF_PUZ_PAGEFLIP_2);
        var saved = PuzzleSavedBoard.TryLoad(Data.GameInfo);
        if (saved != null)
        {
            FillDots(saved);
            var bottom = new List<(int Col, int Row, int Level)>();
            for (var c = 0; c < Math.Min(5, cellSizeX); c++)
            {
                var i = c * cellSizeY;
                if (i >= saved.Count) break;
                _board.Set(c, 0, saved[i]);
                bottom.Add((c, 0, saved[i]));
            }
            playScreen?.DotsPlaced(bottom);
        }
        else
        {
            FillDots();
            Data.UpdateGameInfo(NPuzInfoType.DotsNumLevelSave);
        }
        if (tipStatus == TipStatus.Light) ClearPropsStatus();
    }

    private bool _touchDropped;

    /// <summary>
    /// Takes back the touch in progress: its chain goes, and its later moves and release (which may
    /// come under the pause page) neither link, nor merge, nor strike with an armed hammer.
    /// </summary>
    public void DropTouch()
    {
        _touchDropped = true;
        ClearLines();
    }

    public void ClearLines()
    {
        _chain.Clear();
        playScreen?.ChainChanged(_chain.Dots, Vector2.Zero);
    }

    public void ShowScore(bool isTween) => playScreen?.ShowScore(Data.GameInfo.curt_score, Data.GameInfo.best_score, isTween);

    public void StopRecordTime() => isNeedRecordTime = false;

    private static void PlayEffect(string clip) => AudioControl.Instance.PlayEffectSound(clip, 0, 1);
}
