using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// One dot on the Puzzle board: its tile and number, its glide toward its cell or onto another dot
/// (critically damped, so that a falling column settles softly), and its pulses, ring, shake and
/// burst. The board belongs to the rules; a dot only goes back to its pool when its flight ends.
/// </summary>
public sealed class NPuzDot : NPuzWidget
{
    public const float SMOOTH_TIME = 0.16f;
    public const float MAX_SPEED = 2400f;

    public Image waveDot = null!;
    public Image imgDot = null!;
    public Text labDot = null!;
    public int numberLevel;
    public int number;
    /// <summary>A dot to fly onto, or none.</summary>
    public NPuzDot? mvToTarget;
    public Color waveColor;
    public SceneObject warnDotObj = null!;
    public SceneObject? transEff;
    /// <summary>Seconds before the next glide starts.</summary>
    public float waitTim;
    /// <summary>The last shake angle.</summary>
    public float shakeTargertZ;
    public float smoothTime = SMOOTH_TIME;
    public Vector2 targetPos;
    public Vector2 velocity;
    /// <summary>Back to the pool on arrival.</summary>
    public bool mvToDead;

    private NPuzPlayScreen? _screen;
    private Tween? _effHide;

    public Vector2 Position
    {
        get => RectTransform!.AnchoredPosition;
        set => RectTransform!.AnchoredPosition = value;
    }

    public bool IsFree { get; private set; }

    internal void Bind(Image wave, Image img, Text lab)
    {
        waveDot = wave;
        imgDot = img;
        labDot = lab;
        warnDotObj = Owner.FindChild("warn")!;
        transEff = Owner.FindChild("eff");
    }

    /// <summary>Taken from the pool (or made) by the screen for a dot on its board.</summary>
    internal void Activate(NPuzPlayScreen screen, float cellWidth)
    {
        _screen = screen;
        IsFree = false;
        Owner.SetActive(true);
        StopAnimations();
        mvToDead = false;
        mvToTarget = null;
        waitTim = 0;
        velocity = Vector2.Zero;
        Transform.LocalRotationZ = 0;
        Transform.LocalScale = Vector3.One;
        RectTransform!.SizeDelta = new Vector2(cellWidth);
        // Drawn above the dots that are flying off.
        Owner.SetSiblingIndex(Math.Min(1, Owner.Parent!.Children.Count - 1));
        screen.Rules.onInvokeScaleUpdate += InvokeUpdate;
        waveDot.Owner.SetActive(false);
        warnDotObj.SetActive(false);
        shakeTargertZ = 0;
    }

    /// <summary>Shows the level's number and colour; returns the number.</summary>
    public int UpdateNumLevel(int level)
    {
        numberLevel = level;
        number = PuzzleMerge.Number(level);
        waveColor = NPuzGameConfig.GetNumColor(level);
        var tile = NPuzTileColors.Of(level);
        imgDot.Color = tile;
        imgDot.GradientBottom = tile.Scaled(0.8f);
        labDot.Value = EngineHelper.GetFormatGameNum(number);
        return number;
    }

    /// <summary>Sends the dot toward its cell, or onto <paramref name="target"/>, after <paramref name="wait"/> seconds.</summary>
    public void UpdatePos(float wait, NPuzDot? target, bool isMvToDead)
    {
        mvToTarget = target;
        waitTim = wait;
        if (target != null) LowSiblingIndex();
        targetPos = _screen!.Rules.zeroPos + _screen.Rules.cellWidth * mPos;
        velocity = Vector2.Zero;
        mvToDead = isMvToDead;
    }

    public override void InvokeUpdate(float tim)
    {
        if (IsFree) return;
        if (waitTim > 0)
        {
            waitTim -= tim;
            return;
        }
        var goal = mvToTarget != null && !mvToTarget.IsFree ? mvToTarget.Position : targetPos;
        var now = Position;
        if (now == goal) return;
        Position = Smoothing.SmoothDamp(now, goal, ref velocity, smoothTime, MAX_SPEED, tim);
        if (Vector2.DistanceSquared(now, goal) > 1f) return;
        Position = goal;
        if (mvToTarget != null || mvToDead) Clear(false);
    }

    /// <summary>Drawn beneath every other dot.</summary>
    public void LowSiblingIndex() => Owner.SetSiblingIndex(0);

    public void PlayBornScale(float delay)
    {
        StopAnimations();
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, 0.24f).SetDelay(delay).SetEase(Ease.OutSine).SetTarget(this);
    }

    public void PlayGoneScale(float delay)
    {
        StopAnimations();
        Transform.LocalScale = Vector3.One;
        Transform.DoScale(0f, 0.18f).SetDelay(delay).SetEase(Ease.OutSine).SetTarget(this).OnComplete(() => Clear(false));
    }

    public void PlayTipScale(float delay, bool needLoop, float scaleSize)
    {
        StopAnimations();
        Transform.LocalScale = Vector3.One;
        Transform.DoScale(scaleSize, 0.24f).SetDelay(delay).SetEase(Ease.OutSine).SetLoops(needLoop ? -1 : 2, LoopType.Yoyo)
            .SetTarget(this);
    }

    public void PlayWave(float delay)
    {
        var wave = waveDot;
        var baseSize = imgDot.RectTransform!.SizeDelta;
        wave.Owner.SetActive(true);
        wave.Color = waveColor.WithAlpha(0f);
        var v = 0f;
        Tween.To(() => v, x =>
            {
                v = x;
                wave.Color = waveColor.WithAlpha(1f - x);
                wave.RectTransform!.SizeDelta = baseSize * (1f + x / 2f);
            }, 1f, 0.24f).SetDelay(delay).SetEase(Ease.OutSine).SetTarget(this)
            .OnComplete(() => wave.Owner.SetActive(false));
    }

    /// <summary>The hammer is armed: the dot rocks from side to side until <see cref="StopTip"/>.</summary>
    public void PlayWarningShake()
    {
        StopAnimations();
        warnDotObj.SetActive(true);
        Shake();
    }

    private void Shake()
    {
        var toLeft = shakeTargertZ > 0 || (shakeTargertZ == 0 && RandomProvider.Value < 0.5f);
        var angle = toLeft ? RandomProvider.Range(-6f, -4f) : RandomProvider.Range(4f, 6f);
        shakeTargertZ = angle;
        Transform.DoRotateZ(angle, RandomProvider.Range(0.08f, 0.12f)).SetEase(Ease.Linear).SetTarget(this).OnComplete(Shake);
    }

    public void StopTip()
    {
        StopAnimations();
        warnDotObj.SetActive(false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotationZ = 0;
    }

    /// <summary>The merge burst in the dot's colour; gone a second later.</summary>
    public void PlayEffDisappear()
    {
        if (transEff == null) return;
        _effHide?.Kill();
        transEff.SetActive(false);
        transEff.SetActive(true);
        foreach (var child in transEff.Children)
            if (child.GetComponent<ParticleBurst>() is { } burst)
            {
                burst.Colors = [waveColor, Color.Lerp(waveColor, Color.White, 0.5f)];
                burst.Emit();
            }
        var eff = transEff;
        _effHide = Tween.Delay(1f, () => eff.SetActive(false));
    }

    private void StopAnimations()
    {
        EngineHost.Current?.Tweens.Kill(this);
        waveDot.Owner.SetActive(false);
    }

    /// <summary>Off the board: hidden, and back in the pool unless destroyed.</summary>
    public override void Clear(bool isDestroy)
    {
        if (IsFree) return;
        mvToTarget = null;
        IsFree = true;
        StopAnimations();
        if (_screen != null) _screen.Rules.onInvokeScaleUpdate -= InvokeUpdate;
        Owner.SetActive(false);
        if (isDestroy) SceneObject.Destroy(Owner);
        else _screen?.RecycleDot(this);
    }
}
