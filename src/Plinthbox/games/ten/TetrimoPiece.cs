/*
 * Holds the number of one unit and keeps its visible face, colour and drawing order in step with
 * it. Every change of number goes through SetActiveFace, which picks the face by index. While the
 * unit belongs to a Tetrimo, it also remembers the nearest grid cell, which the release test
 * writes and the placement reads. Its movement and collapse run through the current NTenAnimator,
 * so they can also end at once.
 */
using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>One unit of a piece: a coloured square showing a number; on the grid it is the cell's number.</summary>
public sealed class TetrimoPiece : Component
{
    /// <summary>
    /// A speed, not a duration: units of one piece with different distances to cover arrive at
    /// different times.
    /// </summary>
    public const float MOVE_SPEED = 5f;

    public BoxCollider coll = null!;
    public Image pieceSprite = null!;
    public TetrimoPieceFace[] faces = [];
    public int faceValue;
    private ClipAnimator? collapseAnimation;
    private GridPiece? lastNearestGridPiece;
    /// <summary>
    /// -1 until a face has been shown; SortingOrder then reads 0.
    /// </summary>
    private int _activeFace = -1;
    private int _squareOrder;

    public int FaceValue
    {
        get => faceValue;
        set
        {
            faceValue = value;
            SetActiveFace(value);
        }
    }

    /// <summary>The shown face's order; the square sits just below it.</summary>
    public int SortingOrder
    {
        get => _activeFace >= 0 ? faces[_activeFace].SortingOrder : 0;
        set
        {
            if (_activeFace >= 0) faces[_activeFace].SortingOrder = value;
            _squareOrder = value - 1;
        }
    }

    public int SquareSortingOrder => _squareOrder;

    public GridPiece? LastNearestGridPiece
    {
        get => lastNearestGridPiece;
        set => lastNearestGridPiece = value;
    }

    /// <summary>
    /// Looked up on first use and kept; a failed lookup is tried again next time.
    /// </summary>
    public ClipAnimator? CollapseAnimation => collapseAnimation ??= Owner.FindChild("graphic")?.GetComponent<ClipAnimator>();

    public void Initialize(int value)
    {
        faceValue = value;
        SetActiveFace(value);
    }

    /// <summary>Shows only the face of the number and colours the square with it.</summary>
    public void SetActiveFace(int value)
    {
        // A number without a face leaves the shown face and colour unchanged.
        if (value < 0 || value >= faces.Length)
        {
            Logger.Error($"TetrimoPiece: no face for the number {value}");
            return;
        }
        // Read before _activeFace changes, because the order lives on the active face and has to
        // be carried over to the new one.
        var order = SortingOrder;
        _activeFace = value;
        faces[value].SortingOrder = order;
        faces[value].Show();
        pieceSprite.Color = faces[value].backgroundPieceColorWhenActive;
    }

    public TetrimoPieceFace? GetActiveFace() => _activeFace >= 0 ? faces[_activeFace] : null;

    /// <summary>Remembers the grid cell closest to this unit.</summary>
    public void SetNearestGridPiece() =>
        lastNearestGridPiece = NTenGridSys.instance?.GetNearestGridPiece(Transform.Position, out _);

    public IEnumerator DOMoveTowardsPosition(Vector3 target) =>
        NTenAnimator.Current.MoveAtSpeed(Transform, target, MOVE_SPEED, () => IsDestroyed);

    public void SetPieceColor(Color color) => pieceSprite.Color = color;

    public void SetFaceColor(Color color)
    {
        foreach (var f in faces) f.Color = color;
    }

    public IEnumerator CollapseAndDestroy(Action? onDestroy)
    {
        yield return NTenAnimator.Current.PlayClip(CollapseAnimation, () => IsDestroyed);
        // The callback runs before the unit is destroyed, so it can still use it.
        onDestroy?.Invoke();
        SceneObject.Destroy(Owner);
    }

    /// <summary>
    /// The generator multiplies this by the column to place units: column 2 at width 1.1 lies at
    /// 2.2.
    /// </summary>
    public float GetWidth() => coll.Bounds.Width;

    public float GetHeight() => coll.Bounds.Height;

    public TetrimoPieceData Serialize() => new()
    {
        faceValue = faceValue,
        localPosition = Transform.LocalPosition,
        sortingOrder = SortingOrder,
    };

    public void Deserialize(TetrimoPieceData data)
    {
        // The number comes first: the order is written to the active face, and without one the
        // saved order would not reach any face.
        Initialize(data.faceValue);
        Transform.LocalPosition = data.localPosition;
        SortingOrder = data.sortingOrder;
    }
}
