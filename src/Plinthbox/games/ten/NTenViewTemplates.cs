/*
 * Builds the scene objects for a grid cell and a number unit in code and registers both builders
 * with Resources under fixed names. Register has to run before either name is requested. Each
 * builder creates the collider and graphics first, then adds the game component and fills its
 * fields, because GridPiece and TetrimoPiece take their parts from those fields.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The code-built views of one grid cell and one number unit.</summary>
public static class NTenViewTemplates
{
    public const string GRID_PIECE = "NTenGridPiece";
    public const string TETRIMO_PIECE = "NTenTetrimoPiece";
    public const float CELL_SIZE = 1f;
    /// <summary>
    /// Also the spacing inside a piece: the generator steps by the unit's collider width, so
    /// changing this moves the units apart or together.
    /// </summary>
    public const float UNIT_SIZE = 1.1f;
    /// <summary>
    /// One face per digit, 0 to 9; TetrimoPiece refuses to show a number outside that range.
    /// </summary>
    public const int FACE_COUNT = 10;

    private const float COLLAPSE_SECONDS = 0.25f;

    // A clip per piece: a clip takes events, so one shared by every piece would carry them between games.
    private static AnimationClip Collapse() => new("collapse", COLLAPSE_SECONDS,
        static (t, pose, time) => t.LocalScale = pose.Scale * Math.Max(0f, 1f - time / COLLAPSE_SECONDS));

    public static void Register()
    {
        Resources.RegisterTemplate(GRID_PIECE, BuildGridPiece);
        Resources.RegisterTemplate(TETRIMO_PIECE, BuildTetrimoPiece);
    }

    private static SceneObject BuildGridPiece(SceneObject? parent)
    {
        var o = new SceneObject("GridPiece", parent);
        var coll = o.AddComponent<BoxCollider>();
        coll.Size = new Vector2(CELL_SIZE);
        var normal = o.AddComponent<Image>();
        normal.Sprite = NTenTileArt.TileSprite(NTenTileArt.TILE);
        normal.Color = NTenTileArt.Slot;
        normal.RaycastTarget = false;
        var highlight = NTenTileArt.AddImage(o, "highlight", NTenTileArt.TileSprite(1.04f), NTenTileArt.Gold.WithAlpha(0.45f));
        highlight.Owner.SetActive(false);
        var burstObj = new SceneObject("disappear", o);
        // At this scale the particle sizes 12 to 24 come to 0.12 to 0.24 of the cell's own units.
        burstObj.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var burst = burstObj.AddComponent<ParticleBurst>();
        burst.Shape = ShapeKind.Star;
        burst.Colors = [NTenTileArt.Gold, Color.White, NTenTileArt.Gold.Scaled(0.8f)];
        burst.Count = 14;
        burst.MinLife = 0.2f;
        burst.MaxLife = GridPiece.DISAPPEAR_SECONDS;
        burst.MinSize = 12f;
        burst.MaxSize = 24f;
        var cell = o.AddComponent<GridPiece>();
        cell.boxColl = coll;
        cell.normalSpriteRenderer = normal;
        cell.highlightedSpriteRenderer = highlight;
        cell.disappearObj = burst;
        return o;
    }

    private static SceneObject BuildTetrimoPiece(SceneObject? parent)
    {
        var o = new SceneObject("TetrimoPiece", parent);
        var coll = o.AddComponent<BoxCollider>();
        coll.Size = new Vector2(UNIT_SIZE);
        // TetrimoPiece finds its collapse animator by this child's name. The clip shrinks only
        // this child, so the unit's own scale and collider stay as they are.
        var graphic = new SceneObject("graphic", o);
        var animator = graphic.AddComponent<ClipAnimator>();
        animator.AddClip(Collapse());
        var square = NTenTileArt.AddTile(graphic, "square", NTenTileArt.TILE, NTenTileArt.NumberColor(1));
        var text = NTenTileArt.AddText(graphic, "face", "", 64f, NTenTileArt.FaceText);
        var faces = new TetrimoPieceFace[FACE_COUNT];
        // The index must equal the number, as SetActiveFace uses the number as index. The faces
        // share one text object and differ in string and colour.
        for (var n = 0; n < FACE_COUNT; n++) faces[n] = new TetrimoPieceFace(text, n.ToString(), NTenTileArt.NumberColor(n));
        var unit = o.AddComponent<TetrimoPiece>();
        unit.coll = coll;
        unit.pieceSprite = square;
        unit.faces = faces;
        return o;
    }
}
