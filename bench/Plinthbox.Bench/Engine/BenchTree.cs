using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Bench.Engine;

/// <summary>
/// A headless host with a world camera, as the game starts with, and a 1,000-object canvas: 100 rows,
/// each a panel image with five tile images and four labels; every fifth row spins. Optionally 500
/// endless yoyo tweens on positions and alpha.
/// </summary>
public sealed class BenchTree
{
    public const int Rows = 100;
    public const int Tweens = 500;

    private readonly List<RectTransform> _tiles = new();
    private readonly List<Image> _images = new();

    public BenchTree()
    {
        Host = new HeadlessHost(new HostOptions { Seed = 7, DeviceId = "bench" });
        using (Host.Construct())
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
            var canvas = Canvas.CreateRoot("Canvas");
            for (var r = 0; r < Rows; r++) AddRow(canvas, r);
        }
        // Settles the creation and start passes so later frames are steady ones.
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public int ObjectCount { get; private set; }

    private void AddRow(SceneObject canvas, int r)
    {
        var row = Add($"Row{r}", canvas, new Vector2(0, 600 - r * 12), new Vector2(700, 60));
        row.AddComponent<Image>().Sprite = Sprite.Rounded("panel", 700, 60);
        if (r % 5 == 0) row.AddComponent<Spinner>();
        for (var i = 0; i < 5; i++)
        {
            var tile = Add($"Tile{i}", row, new Vector2(-280 + i * 140, 0), new Vector2(56, 56));
            var image = tile.AddComponent<Image>();
            image.Shape = ShapeKind.RoundedRectangle;
            image.Color = new Color(0.2f + i * 0.15f, 0.5f, 0.8f);
            _tiles.Add(tile.Rect!);
            _images.Add(image);
        }
        for (var i = 0; i < 4; i++)
        {
            var label = Add($"Label{i}", row, new Vector2(-210 + i * 140, 0), new Vector2(80, 40));
            var text = label.AddComponent<Text>();
            text.Value = (2 << i).ToString();
            text.FontSize = 28;
        }
    }

    private SceneObject Add(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        ObjectCount++;
        return o;
    }

    /// <summary>Half the tweens move tiles, half fade tile images; all loop forever back and forth.</summary>
    public void StartTweens()
    {
        for (var i = 0; i < Tweens / 2; i++)
        {
            var tile = _tiles[i];
            tile.DoAnchorPos(tile.AnchoredPosition + new Vector2(0, 20), 0.5f + i % 7 * 0.1f)
                .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            _images[_images.Count - 1 - i].DoFade(0.2f, 0.4f + i % 5 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }
        Host.RunFrames(2);
    }
}
