using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The view of one Rush block: its coloured face and number, its click while a prop is selected,
/// the "+n" score float and the removal burst. Views are pooled by the play screen.
/// </summary>
public sealed class NRushNumItem : Component
{
    public static readonly Color cyanColor = new(0.55f, 0.83f, 1f, 1f);

    public Image imgBg = null!;
    public Image imgShadow = null!;
    public Image imgRim = null!;
    public Text txtNumber = null!;
    public SceneObject scoreTrans = null!;
    public Text scoreText = null!;
    public SceneObject transEff = null!;
    public ToolButtonHelp btn = null!;
    public Color curtColor;
    public bool canClick;

    private NRushGameControl? _rules;
    private ValueTween<Vector2>? _move;
    private Tween? _scoreSequence;
    private Tween? _fade;
    private Tween? _effHide;
    private Tween? _delayMove;
    private bool _hooked;

    public int Number { get; private set; }

    public int Index { get; private set; }

    /// <summary>The pool the view goes back to after a merge slide.</summary>
    public Action<NRushNumItem>? recycle;

    /// <summary>Builds a view under <paramref name="parent"/>; its score float and effect live under <paramref name="floats"/>.</summary>
    public static NRushNumItem Create(SceneObject parent, SceneObject floats)
    {
        var root = ViewKit.Node(parent, "RushNumItem", Vector2.Zero, NRushTileArt.BlockSize);
        var item = root.AddComponent<NRushNumItem>();
        item.imgShadow = ViewKit.Shape(root, "Shadow", new Vector2(0, -7), NRushTileArt.BlockSize, Palette.Shadow, radius: 24f);
        item.imgRim = ViewKit.Shape(root, "Rim", Vector2.Zero, NRushTileArt.BlockSize + new Vector2(10), Palette.StarPale, radius: 28f);
        item.imgBg = ViewKit.Shape(root, "imgBg", Vector2.Zero, NRushTileArt.BlockSize, Palette.Number(1), radius: 24f);
        item.txtNumber = ViewKit.Label(root, "txtNumber", new Vector2(0, 2), NRushTileArt.BlockSize - new Vector2(16), "", TextSize.Title, Color.White);
        item.btn = root.AddComponent<ToolButtonHelp>();
        item.btn.TargetImage = item.imgBg;

        item.scoreTrans = ViewKit.Node(floats, "scoreTrans", Vector2.Zero, new Vector2(140, 60));
        item.scoreText = ViewKit.Label(item.scoreTrans, "num", Vector2.Zero, new Vector2(140, 60), "", TextSize.Heading, cyanColor);
        item.scoreTrans.SetActive(false);

        item.transEff = ViewKit.Node(floats, "transEff", Vector2.Zero, NRushTileArt.BlockSize);
        var ring = ViewKit.Shape(item.transEff, "ring", Vector2.Zero, NRushTileArt.BlockSize, Palette.StarPale, ShapeKind.Ring);
        ring.Owner.Transform.LocalScale = new Vector3(0.6f);
        var eff = ViewKit.Node(item.transEff, "_objEff", Vector2.Zero, Vector2.Zero).AddComponent<ParticleBurst>();
        eff.Count = 14;
        eff.MinSpeed = 120f;
        eff.MaxSpeed = 380f;
        eff.MinLife = 0.35f;
        eff.MaxLife = 0.7f;
        eff.Gravity = -500f;
        eff.Shape = ShapeKind.RoundedRectangle;
        item.transEff.SetActive(false);
        return item;
    }

    /// <summary>Places the view on a cell with a number; the first time it also hooks its click.</summary>
    public void Init(int number, int idx, NRushGameControl rules)
    {
        _rules = rules;
        if (!_hooked)
        {
            _hooked = true;
            btn.OnClick.AddListener(OnClick);
            EnableClick(false);
        }
        Index = idx;
        SetNum(number);
        SetPosition(idx);
        Transform.LocalScale = Vector3.One;
    }

    private void OnClick()
    {
        if (!canClick || _rules is not { IsPlaying: false, IsPuase: true }) return;
        _rules.OnClickMapNumAction?.Invoke(this);
    }

    public void SetNum(int number)
    {
        Number = number;
        var label = NRushTileArt.Label(number);
        txtNumber.Value = label;
        txtNumber.FontSize = NRushTileArt.FontSize(label);
        curtColor = NRushTileArt.ColorOf(NRushTileArt.StyleIndex(number));
        imgBg.Color = curtColor;
        imgBg.GradientBottom = curtColor.Scaled(0.78f);
        txtNumber.Gradient = (Palette.TileText, Color.Lerp(Palette.TileText, curtColor, 0.25f));
        imgRim.Owner.SetActive(NRushTileArt.IsBeyondRamp(number));
    }

    public void SetPosition(int index)
    {
        Index = index;
        RectTransform!.AnchoredPosition = RushLayout.CellPos(index);
    }

    /// <summary>Slides to a cell over 0.3 s.</summary>
    public Tween Move(int index)
    {
        Index = index;
        _move?.Kill();
        _move = RectTransform!.DoAnchorPos(RushLayout.CellPos(index), 0.3f);
        return _move;
    }

    /// <summary>Flies in a straight line to a cell at a steady speed; <paramref name="landed"/> when it arrives.</summary>
    public void FlyTo(int index, float seconds, Action landed)
    {
        Index = index;
        _move?.Kill();
        _move = RectTransform!.DoAnchorPos(RushLayout.CellPos(index), seconds);
        _move.SetEase(Ease.Linear).OnComplete(landed);
    }

    /// <summary>After <paramref name="time"/>, slides to a cell over 0.2 s, then goes back to the pool.</summary>
    public Tween DelayMove(int index, float time)
    {
        _delayMove?.Kill();
        var target = RushLayout.CellPos(index);
        _delayMove = Tween.Sequence()
            .AppendInterval(time)
            .Append(RectTransform!.DoAnchorPos(target, 0.2f))
            .AppendCallback(() => recycle?.Invoke(this));
        return _delayMove;
    }

    /// <summary>The "+n" float rises from the block (n the number's exponent) while the removal burst plays.</summary>
    public void PlayTweenScore()
    {
        _scoreSequence?.Kill();
        _fade?.Kill();
        scoreTrans.SetActive(true);
        scoreTrans.SetSiblingIndex(int.MaxValue);
        var at = WorldOnFloats();
        scoreTrans.Rect!.AnchoredPosition = at;
        scoreTrans.Transform.LocalScale = new Vector3(0.5f);
        scoreText.Value = "+" + (int)Math.Log2(Math.Max(1, Number));
        scoreText.Color = cyanColor;
        PlayEffDisappear();
        var t = scoreTrans.Transform;
        _scoreSequence = Tween.Sequence()
            .Append(t.DoScale(1.2f, 0.2f))
            .Append(t.DoScale(1f, 0.1f))
            .AppendInterval(0.3f)
            .Append(scoreTrans.Rect.DoAnchorPos(at + new Vector2(0, 30), 1f).SetEase(Ease.OutBack))
            .AppendCallback(() => scoreTrans.SetActive(false));
        _fade = scoreText.DoFade(0f, 0.5f).SetDelay(0.6f).SetEase(Ease.InCubic);
    }

    /// <summary>The removal burst at the block for a second, in the block's colour.</summary>
    public void PlayEffDisappear()
    {
        _effHide?.Kill();
        transEff.SetActive(true);
        transEff.Rect!.AnchoredPosition = WorldOnFloats();
        var ring = transEff.FindChild("ring")!;
        ring.Transform.LocalScale = new Vector3(0.6f);
        var ringImage = ring.GetComponent<Image>()!;
        ringImage.Color = Color.Lerp(curtColor, Palette.StarPale, 0.5f);
        ring.Transform.DoScale(1.5f, 0.35f).SetEase(Ease.OutQuad);
        ringImage.DoFade(0f, 0.35f).SetEase(Ease.InCubic);
        var burst = transEff.FindChild("_objEff")!.GetComponent<ParticleBurst>()!;
        burst.Colors = [curtColor, Palette.StarPale, Color.Lerp(curtColor, Color.White, 0.5f)];
        burst.Emit();
        _effHide = Tween.Delay(1f, () => transEff.SetActive(false));
    }

    public void EnableClick(bool isCanClick)
    {
        canClick = isCanClick;
        imgBg.RaycastTarget = isCanClick;
        btn.Interactable = isCanClick;
    }

    /// <summary>Hides the view and stops its tweens; the float and burst already playing run on.</summary>
    public void Recycled()
    {
        _move?.Kill();
        _delayMove?.Kill();
        _move = null;
        _delayMove = null;
        EnableClick(false);
        Owner.SetActive(false);
    }

    // The floats live under the board beside the blocks, so a block's position is theirs too.
    private Vector2 WorldOnFloats() => RectTransform!.AnchoredPosition;
}
