using System.Collections;
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>Plays the clearing sweep: a star crosses a copied line and the copies vanish as it passes.</summary>
public sealed class NTenGridAni : Component
{
    public const float SWEEP_SECONDS = 1.2f;
    public const float STAR_OVERSHOOT = 1f;

    public Color pieceColor = NTenTileArt.NumberColor(0);
    public Color faceColor = NTenTileArt.FaceText;

    /// <summary>Sweeps one copied line; every copy is gone when its last burst ends, whether a star came or not.</summary>
    public IEnumerator DOCleanAnimation(GridPiecesSet copy)
    {
        if (copy.gridPieces.Length == 0)
        {
            VanishAtOnce(copy);
            yield break;
        }
        yield return NTenAnimator.Current.Sweep(this, copy);
    }

    /// <summary>Every copy goes now, with the holder.</summary>
    internal void VanishAtOnce(GridPiecesSet copy)
    {
        VanishRest(copy);
        SceneObject.Destroy(copy.CopyHolder);
    }

    internal IEnumerator SweepWithStar(GridPiecesSet copy)
    {
        var holder = copy.CopyHolder;
        var a = copy.gridPieces[0].spawnPosition;
        var b = copy.gridPieces[^1].spawnPosition;
        var star = copy.setType == GridPiecesSet.Type.column
            ? NTenGameManager.Instance.PlayTweenMoveStar(new Vector3(a.X, a.Y + STAR_OVERSHOOT, 0f), new Vector3(b.X, b.Y - STAR_OVERSHOOT, 0f), -90f, SWEEP_SECONDS, copy)
            : NTenGameManager.Instance.PlayTweenMoveStar(new Vector3(b.X + STAR_OVERSHOOT, b.Y, 0f), new Vector3(a.X - STAR_OVERSHOOT, a.Y, 0f), -180f, SWEEP_SECONDS, copy);
        // With every star busy the copies fade where they are instead.
        if (star == null) FadeOut(copy);
        yield return new WaitSeconds(SWEEP_SECONDS);
        VanishRest(copy);
        if (holder != null) StartRoutine(DestroyAfterBursts(holder));
    }

    private static void VanishRest(GridPiecesSet copy)
    {
        foreach (var cell in copy.gridPieces)
            if (!cell.IsDestroyed && cell.IsFilled()) cell.DestroyWithEff();
    }

    private static void FadeOut(GridPiecesSet copy)
    {
        foreach (var cell in copy.gridPieces)
        {
            if (cell.PlacedTetrimoPiece is not { } piece) continue;
            piece.pieceSprite.DoFade(0f, SWEEP_SECONDS).SetEase(Ease.InCubic);
            piece.GetActiveFace()?.SpriteRenderer.DoFade(0f, SWEEP_SECONDS).SetEase(Ease.InCubic);
        }
    }

    private static IEnumerator DestroyAfterBursts(SceneObject holder)
    {
        yield return new WaitSeconds(GridPiece.DISAPPEAR_SECONDS);
        SceneObject.Destroy(holder);
    }
}
