using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The dot's template: "wave" (the ring that spreads from it), "warn" (the red border shown while
/// the hammer is armed), "shadow", "img" (the tile), "lab" (the number) and "eff" with two particle
/// bursts "p1" and "p2".
/// </summary>
public static class NPuzDotView
{
    /// <summary>The tile's side as a share of the cell.</summary>
    public const float TILE_SHARE = 0.84f;

    public static NPuzDot Build(SceneObject parent, float cellWidth)
    {
        var root = NPuzLayout.Place(parent, "Dot", Vector2.Zero, new Vector2(cellWidth));
        var tile = cellWidth * TILE_SHARE;
        var wave = ViewKit.Shape(root, "wave", Vector2.Zero, new Vector2(tile), Color.White, ShapeKind.RoundedRectangle, tile * 0.24f);
        wave.Owner.SetActive(false);
        // Behind the tile, so that it shows as a red border round it.
        var warn = ViewKit.Shape(root, "warn", Vector2.Zero, new Vector2(tile + 14f), Palette.Negative, ShapeKind.RoundedRectangle,
            tile * 0.26f);
        warn.Owner.SetActive(false);
        ViewKit.Shape(root, "shadow", new Vector2(0, -ViewKit.ShadowDrop * 0.75f), new Vector2(tile), Palette.Shadow,
            ShapeKind.RoundedRectangle, tile * 0.22f);
        var img = ViewKit.Shape(root, "img", Vector2.Zero, new Vector2(tile), Palette.Number(0), ShapeKind.RoundedRectangle, tile * 0.22f);
        img.GradientBottom = Palette.Number(0).Scaled(0.82f);
        var lab = ViewKit.Label(root, "lab", new Vector2(0, 2f), new Vector2(tile * 0.82f, tile * 0.56f), "2", TextSize.Display,
            Palette.TileText);
        lab.FontSize = tile * 0.46f;
        var eff = NPuzLayout.Place(root, "eff", Vector2.Zero, new Vector2(tile));
        foreach (var name in new[] { "p1", "p2" })
        {
            var burst = NPuzLayout.Place(eff, name, Vector2.Zero, new Vector2(tile)).AddComponent<ParticleBurst>();
            burst.Count = name == "p1" ? 14 : 8;
            burst.Shape = name == "p1" ? ShapeKind.Circle : ShapeKind.Star;
            burst.MinSpeed = 180f;
            burst.MaxSpeed = 520f;
            burst.MinSize = 8f;
            burst.MaxSize = name == "p1" ? 16f : 24f;
            burst.MaxLife = 0.6f;
        }
        eff.SetActive(false);
        var dot = root.AddComponent<NPuzDot>();
        dot.Bind(wave, img, lab);
        return dot;
    }
}
