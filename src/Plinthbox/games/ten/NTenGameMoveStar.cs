/*
 * Runs one sweep at a time: Sweep takes the line and starts a linear tween, OnLateUpdate tests the
 * trigger against the copies, and Park ends the run when the tween completes. The held line
 * doubles as the busy flag, so IsIdle turns true again only in Park.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>A star of the clearing pool: sweeps one copied line, and each numbered copy it touches vanishes.</summary>
public sealed class NTenGameMoveStar : Component
{
    public static readonly Vector3 HIDE_POSITION = new(9f, 0f, 0f);

    public BoxCollider? trigger;
    private GridPiecesSet? _line;
    private Tween? _move;

    public bool IsIdle => _line == null;

    protected override void OnCreate() => trigger ??= GetComponent<BoxCollider>();

    public void Sweep(Vector3 from, Vector3 to, float rotationZ, float seconds, GridPiecesSet line)
    {
        _line = line;
        Transform.Position = from;
        Transform.LocalRotationZ = rotationZ;
        _move = Transform.DoMove(to, seconds).SetEase(Ease.Linear).OnComplete(Park);
    }

    protected override void OnLateUpdate()
    {
        if (_line == null || trigger == null) return;
        foreach (var cell in _line.gridPieces)
        {
            // A copy already vanishing is passed over, so the star's overlap in later frames does
            // not start its burst again.
            if (cell.IsDestroyed || cell.IsDisappearing || cell.PlacedTetrimoPiece is not { } piece) continue;
            if (trigger.Overlaps(piece.coll)) cell.DestroyWithEff();
        }
    }

    private void Park()
    {
        _line = null;
        _move = null;
        Transform.Position = HIDE_POSITION;
    }

    /// <summary>
    /// Stops a running tween so that Park is not called on a destroyed star.
    /// </summary>
    protected override void OnDestroy() => _move?.Kill();
}
