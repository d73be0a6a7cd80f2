using System.Collections;
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>One cell of the grid; filled while a number unit sits on it.</summary>
public sealed class GridPiece : Component
{
    public const float DISAPPEAR_SECONDS = 0.3f;

    public BoxCollider boxColl = null!;
    public Image normalSpriteRenderer = null!;
    public Image highlightedSpriteRenderer = null!;
    /// <summary>The cell's world position, set once the grid is centred.</summary>
    public Vector3 spawnPosition;
    public ParticleBurst? disappearObj;
    public int indexInRow;
    public int indexInColumn;
    public int sortingOrder;
    private TetrimoPiece? placedTetrimoPiece;
    private bool _isDisappearing;

    /// <summary>The number on the cell; one destroyed elsewhere (a collapse) no longer counts.</summary>
    public TetrimoPiece? PlacedTetrimoPiece => placedTetrimoPiece is { IsDestroyed: false } ? placedTetrimoPiece : null;

    /// <summary>A copy made for a clearing sweep, not a cell of the grid.</summary>
    public bool IsCopy { get; private set; }

    protected override void OnStart() => normalSpriteRenderer.Color = normalSpriteRenderer.Color.WithAlpha(0f);

    /// <summary>Puts a unit on the cell (kept where it is in the world), or empties the cell, destroying its unit at once.</summary>
    public void SetFace(TetrimoPiece? piece)
    {
        if (piece != null)
        {
            piece.Owner.SetParent(Owner, keepWorldPosition: true);
            piece.SortingOrder = sortingOrder + 2;
        }
        else if (PlacedTetrimoPiece is { } current)
        {
            SceneObject.Destroy(current.Owner);
        }
        placedTetrimoPiece = piece;
    }

    public bool IsFilled() => PlacedTetrimoPiece != null;

    public int FaceValue() => PlacedTetrimoPiece?.faceValue ?? 0;

    /// <summary>A swept copy bursts, sounds and goes a moment later.</summary>
    public void DestroyWithEff()
    {
        if (_isDisappearing) return;
        _isDisappearing = true;
        AudioControl.Instance.PlayVoiceSound(Audio.EFF_TEN_CLEAR);
        NTenAnimator.Current.Vanish(this);
    }

    /// <summary>The burst plays and the number shrinks under it; the copy goes when the burst is over.</summary>
    internal void BurstAndGo()
    {
        if (disappearObj != null)
        {
            disappearObj.Owner.SetActive(true);
            disappearObj.Owner.SetSiblingIndex(int.MaxValue);
            disappearObj.Emit();
        }
        // The number shrinks away under the burst; the copy itself goes when the burst is over.
        PlacedTetrimoPiece?.Transform.DoScale(0f, DISAPPEAR_SECONDS).SetEase(Ease.InBack);
        StartRoutine(DestroyLater());
    }

    public bool IsDisappearing => _isDisappearing;

    private IEnumerator DestroyLater()
    {
        yield return NTenAnimator.Current.Wait(DISAPPEAR_SECONDS);
        DestroySelf();
    }

    public void DestroySelf() => SceneObject.Destroy(Owner);

    public float GetWidth() => boxColl.Bounds.Width;

    public float GetHeight() => boxColl.Bounds.Height;

    public GridPieceData Serialize() => PlacedTetrimoPiece is { } piece
        ? new GridPieceData { isFilled = true, placedTetrimoPiece = piece.Serialize() }
        : new GridPieceData { isFilled = false };

    /// <summary>Restores a saved number on an empty cell; an entry without a number leaves it empty.</summary>
    public void Deserialize(GridPieceData data)
    {
        if (!data.isFilled || data.placedTetrimoPiece == null) return;
        var piece = NTenGridSys.instance!.NewTetrimoPiece(Owner);
        if (piece == null) return;
        piece.Deserialize(data.placedTetrimoPiece);
        placedTetrimoPiece = piece;
    }

    public void Highlight(bool on) => highlightedSpriteRenderer.Owner.SetActive(on);

    /// <summary>A copy of this cell's whole view, its number included, at the same world place.</summary>
    internal GridPiece Duplicate(SceneObject holder)
    {
        var copy = NTenGridSys.instance!.NewGridPiece(holder);
        copy.IsCopy = true;
        copy.Owner.Name = Owner.Name;
        copy.Transform.Position = Transform.Position;
        copy.spawnPosition = spawnPosition;
        copy.indexInRow = indexInRow;
        copy.indexInColumn = indexInColumn;
        if (PlacedTetrimoPiece is { } own)
        {
            var piece = NTenGridSys.instance!.NewTetrimoPiece(copy.Owner);
            if (piece != null)
            {
                piece.Initialize(own.faceValue);
                piece.Transform.Position = own.Transform.Position;
                piece.SortingOrder = own.SortingOrder;
                copy.placedTetrimoPiece = piece;
            }
        }
        return copy;
    }
}
