using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The view of one board cell: a coloured tile with its number, the rim of a round number, the
/// score float and the removal burst. Taps go to the click action it was given.
/// </summary>
public sealed class NMergeNumItemMap : Component, IPointerClickHandler
{
    public const float MOVE_TIME = 0.3f;
    public static readonly Color cyanColor = new(0.55f, 0.83f, 1f, 1f);

    public Image imgBg = null!;
    public Image imgMask = null!;
    public Image imgShadow = null!;
    public Text textNum = null!;
    public CanvasGroup group = null!;
    public int number;
    public int index;
    public Color curtColor;
    public bool pooled;

    private SceneObject? _scoreGetParent;
    private Action<NMergeNumItemMap>? _onClick;

    /// <summary>Adds one to the removal count of the saved game for each burst; the guide's cells count nothing.</summary>
    public bool countsRemovals = true;

    /// <summary>Builds a hidden cell view under <paramref name="parent"/>.</summary>
    public static NMergeNumItemMap Create(SceneObject parent)
    {
        var root = ViewKit.Node(parent, "NumItemMap", Vector2.Zero, new Vector2(NMergeLook.TILE));
        var view = root.AddComponent<NMergeNumItemMap>();
        view.group = root.AddComponent<CanvasGroup>();
        view.imgMask = ViewKit.Shape(root, "_imgMask", Vector2.Zero, new Vector2(NMergeLook.TILE + 16), Color.White);
        view.imgShadow = ViewKit.Shape(root, "Shadow", new Vector2(0, -ViewKit.ShadowDrop), new Vector2(NMergeLook.TILE), Palette.Shadow, radius: NMergeLook.TILE * 0.2f);
        view.imgBg = ViewKit.Shape(root, "_imgBg", Vector2.Zero, new Vector2(NMergeLook.TILE), Color.White);
        view.imgBg.Sprite = NMergeLook.MapSprite;
        view.imgBg.RaycastTarget = true;
        view.textNum = ViewKit.Label(root, "_textNum", new Vector2(0, 2), new Vector2(NMergeLook.TILE * 0.82f, NMergeLook.TILE * 0.7f), "",
            TextSize.Display, Palette.TileText);
        view.textNum.FontSize = 76f;
        root.SetActive(false);
        return view;
    }

    public void Init(int number, int idx, SceneObject scoreGetParent, bool isGuide, Action<NMergeNumItemMap>? onClick = null)
    {
        pooled = false;
        countsRemovals = !isGuide;
        _scoreGetParent = scoreGetParent;
        _onClick = onClick;
        index = idx;
        Owner.SetActive(true);
        group.Alpha = 1f;
        Transform.LocalScale = Vector3.One;
        SetNum(number);
        SetPosition(MergeBoard.GetRow(idx), MergeBoard.GetCol(idx));
    }

    public void AddClick(Action<NMergeNumItemMap> action) => _onClick = action;

    public void RemoveClick() => _onClick = null;

    public void OnPointerClick(PointerEvent e) => OnClick();

    public void OnClick() => _onClick?.Invoke(this);

    /// <summary>Shows a number: its colour, and the rim when it is a round number from 10 up.</summary>
    public void SetNum(int n)
    {
        number = n;
        textNum.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        curtColor = NMergeLook.ColorOfNumber(n);
        imgBg.Color = curtColor;
        textNum.Color = Palette.TileText;
        var box = NMergeLook.BoxIndex(n);
        imgMask.Owner.SetActive(box >= 0);
        if (box < 0) return;
        imgMask.Sprite = NMergeLook.BoxSprites[box];
        imgMask.RectTransform!.SizeDelta = NMergeLook.BoxSprites[box].NativeSize;
        imgMask.Color = Color.Lerp(curtColor, Color.White, 0.45f);
    }

    /// <summary>The board's rows and columns are 138 units apart, centred on the board.</summary>
    public static Vector2 CellPosition(int row, int col) =>
        new((col - 2) * MergeBoard.CELL_SIZE, (row - 2) * MergeBoard.CELL_SIZE);

    public void SetPosition(int row, int col) => RectTransform!.AnchoredPosition = CellPosition(row, col);

    /// <summary>Slides to a cell.</summary>
    public Tween Move(int toIndex, float time = MOVE_TIME)
    {
        index = toIndex;
        var to = CellPosition(MergeBoard.GetRow(toIndex), MergeBoard.GetCol(toIndex));
        return RectTransform!.DoAnchorPos(to, time).SetEase(Ease.OutQuad).SetTarget(this);
    }

    /// <summary>"+n" rising from the cell, cyan, then the removal burst.</summary>
    public void PlayTweenScore()
    {
        if (_scoreGetParent != null) NMergeScoreFloat.Play(_scoreGetParent, WorldPosition(), number, cyanColor);
        PlayEffDisappear();
    }

    /// <summary>A burst in the cell's colour where it stood; each one counts as a removed number.</summary>
    public void PlayEffDisappear()
    {
        if (_scoreGetParent != null) NMergeBurst.Play(_scoreGetParent, WorldPosition(), curtColor);
        if (countsRemovals) NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.RemoveBlocksCount, 1);
    }

    public Tween FadeOut(float time = 0.3f) => Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, time).SetTarget(this);

    public void StopFade()
    {
        TweenManager.Current.Kill(this);
        group.Alpha = 1f;
    }

    /// <summary>Stops its motion, lets go of its click and hides; a pooled view is not pooled again.</summary>
    public bool Recycle()
    {
        if (pooled) return false;
        pooled = true;
        TweenManager.Current.Kill(this);
        TweenManager.Current.Kill(Transform);
        _onClick = null;
        Owner.SetActive(false);
        return true;
    }

    private Vector2 WorldPosition()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
