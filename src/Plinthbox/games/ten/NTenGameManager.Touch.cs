using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The finger on the Ten board: take a waiting piece, drag it, release it into a move.</summary>
public sealed partial class NTenGameManager
{
    private TouchBase? _touch;

    protected override void OnCreate() => _touch = Owner.GetOrAddComponent<TouchBase>();

    protected override void OnUpdate()
    {
        if (!isCanClick)
        {
            DropHeld();
            return;
        }
        if (Input.TouchCount > 0 && (_touch == null || _touch.IsOwn(Input.GetTouch(0))))
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                Logger.Info("GetTouch Down");
                TouchDown(GetInputScreenToWorldPoint());
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                Logger.Info("GetTouch Up");
                StartRoutine(ReleaseRoutine());
            }
        }
        if (isDragging && tetrimoToMove is { IsDestroyed: false } held && !_released) held.OnDrag();
    }

    // The held piece is let go at its release; its move may run for a while after.
    private bool _released;

    /// <summary>Takes the waiting piece under the world point, if the game and the tutorial allow it.</summary>
    public void TouchDown(Vector3 world)
    {
        if (isDragging || gameState == GameState.GameOver) return;
        var piece = PieceAt(new Vector2(world.X, world.Y));
        if (piece != null && TutorialManager.IsShown && TutorialManager.instance!.GetCurrentStepClickableTetrimo() != piece) piece = null;
        tetrimoToMove = piece;
        isDragging = piece != null;
        _released = false;
    }

    private Tetrimo? PieceAt(Vector2 point)
    {
        var spawner = tetrimoSpawner;
        if (spawner == null) return null;
        var hit = Colliders.OverlapPoint(point);
        for (var o = hit?.Owner; o != null; o = o.Parent)
            if (o.GetComponent<Tetrimo>() is { IsDestroyed: false } owned && Array.IndexOf(spawner.spawnedTetrimos, owned) >= 0) return owned;
        if (hit?.Owner.GetComponent<TetrimoSpawnPoint>() is { assignedTetrimo: { IsDestroyed: false } resting }) return resting;
        // A spawn point has no collider of its own: the slot around it counts too.
        foreach (var p in spawner.tetrimoSpawnPoints)
            if (p.assignedTetrimo is { IsDestroyed: false } t && Vector2.Distance(point, new Vector2(p.Transform.Position.X, p.Transform.Position.Y)) <= SPAWN_PICK_RADIUS)
                return t;
        return null;
    }

    public const float SPAWN_PICK_RADIUS = 0.9f;

    /// <summary>The release sequence: the held piece is let go and its move runs; only then can another piece be taken.</summary>
    public IEnumerator ReleaseRoutine()
    {
        if (!isDragging || _released || tetrimoToMove is not { IsDestroyed: false } piece)
        {
            if (!_released) isDragging = false;
            yield break;
        }
        _released = true;
        piece.StopDrag();
        yield return Runner.Release(piece);
        tetrimoToMove = null;
        isDragging = false;
        _released = false;
    }

    /// <summary>A page over the board takes the finger: a piece held and not yet released goes back to its point.</summary>
    private void DropHeld()
    {
        if (!isDragging || _released) return;
        if (tetrimoToMove is { IsDestroyed: false } held)
        {
            held.StopDrag();
            held.ReturnToSpawnPoint(NTenTurnRunner.RETURN_SECONDS);
        }
        tetrimoToMove = null;
        isDragging = false;
    }

    /// <summary>A move made without the finger (the autoplayer): the piece is held over the cell and released as the finger would.</summary>
    public bool PlayMove(Tetrimo piece, int cell)
    {
        if (isDragging || gameState == GameState.GameOver) return false;
        if (TutorialManager.IsShown && TutorialManager.instance!.GetCurrentStepClickableTetrimo() != piece) return false;
        tetrimoToMove = piece;
        isDragging = true;
        _released = false;
        Runner.HoldOver(piece, cell);
        StartRoutine(ReleaseRoutine());
        return true;
    }

    public Vector3 GetInputPosition()
    {
        var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
        return new Vector3(screen, 0f);
    }
}
