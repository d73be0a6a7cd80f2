namespace Plinthbox;

/// <summary>
/// The board's height over time: it comes down at the difficulty's speed and is pushed back up
/// (never above where it started) by launches, merges and revives. A push-back runs over
/// <see cref="BACK_SECONDS"/> and holds the descent while it runs.
/// </summary>
public sealed class RushDescent
{
    public const float BACK_SECONDS = 0.1f;
    public const float SPEED_EASY = 15f;
    public const float SPEED_HARD = 25f;

    public float backLengthNormal = 15f;
    public float backLengthDelete = 30f;
    /// <summary>The revive's push-back.</summary>
    public float backLengthRevive = 770f;

    private float _backFrom;
    private float _backElapsed;

    /// <summary>The board's vertical position: 0 at the start, negative as it comes down.</summary>
    public float Y { get; set; }

    public float downSpeed;

    /// <summary>The push-back distance still to apply.</summary>
    public float backTotalNum;

    public bool isBack;

    /// <summary>Easy 15, Hard 25 units a second; no difficulty keeps the speed it had.</summary>
    public void SetDifficulty(GameDifficulty difficulty)
    {
        if (difficulty == GameDifficulty.Easy) downSpeed = SPEED_EASY;
        else if (difficulty == GameDifficulty.Hard) downSpeed = SPEED_HARD;
    }

    public float Length(MapBackType type) => type switch
    {
        MapBackType.Normal => backLengthNormal,
        MapBackType.Delete => backLengthDelete,
        _ => backLengthRevive,
    };

    /// <summary>Starts a push-back from where the board stands; a running one is replaced and its rest carried over.</summary>
    public void PushBack(MapBackType type, bool atOnce)
    {
        if (isBack) Y = _backFrom + Progress() * backTotalNum;
        backTotalNum = isBack ? backTotalNum * (1f - Progress()) + Length(type) : Length(type);
        if (Y + backTotalNum > 0f) backTotalNum = MathF.Max(0f, -Y);
        _backFrom = Y;
        _backElapsed = 0f;
        isBack = true;
        if (atOnce) FinishBack();
    }

    /// <summary>Advances a running push-back; false when none runs.</summary>
    public bool TickBack(float dt)
    {
        if (!isBack) return false;
        _backElapsed += dt;
        if (_backElapsed >= BACK_SECONDS) FinishBack();
        else Y = _backFrom + Progress() * backTotalNum;
        return true;
    }

    /// <summary>This frame's descent.</summary>
    public float Descend(float dt)
    {
        var moveDisY = downSpeed * dt;
        Y -= moveDisY;
        return moveDisY;
    }

    public void Place(float y)
    {
        Y = y;
        isBack = false;
        backTotalNum = 0f;
    }

    private float Progress() => Math.Clamp(_backElapsed / BACK_SECONDS, 0f, 1f);

    private void FinishBack()
    {
        Y = _backFrom + backTotalNum;
        isBack = false;
        backTotalNum = 0f;
    }
}
