/*
 * Builds the BenchCards picture from scene objects, so the engine's layout, update and drawing are
 * measured on the same content as BareCardsLoop. Load registers the scene and loads it at once,
 * and Build creates the camera, canvas, background and cards. Changes to positions or sizes here
 * must be matched in the bare loop, or the ratio compares different pictures.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Window;

/// <summary>The bench picture as an engine scene, drawn through the Raylib backend.</summary>
internal static class EngineCardsScene
{
    public const string Name = "WindowBench";

    public static void Load(EngineHost host)
    {
        host.Scenes.Register(Name, _ => Build());
        host.Scenes.LoadNow(Name);
    }

    private static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>().BackgroundColor = BenchCards.BackgroundTop;
        // The probe reports each frame's step time to the static StepProbe.Meter, which
        // WindowBench sets before the scene loads.
        camera.AddComponent<StepProbe>();
        var canvas = Canvas.CreateRoot("Canvas");
        var background = new SceneObject("Background", canvas);
        background.Rect!.StretchToParent();
        var image = background.AddComponent<Image>();
        image.Color = BenchCards.BackgroundTop;
        image.GradientBottom = BenchCards.BackgroundBottom;
        for (var i = 0; i < BenchCards.Count; i++)
        {
            var centre = new Vector2(0, BenchCards.CardY(i));
            // Y points up here, so the drop is subtracted: card 0 sits at 390 and its shadow at
            // 382.
            Card(canvas, "Shadow", centre - new Vector2(0, BenchCards.ShadowDrop), BenchCards.Shadow);
            var card = Card(canvas, "Card", centre, BenchCards.Accents[i]);
            // Offsets are relative to the card, and 30 up here equals the -30 in BareCardsLoop.
            Label(card, BenchCards.Titles[i], new Vector2(0, 30), BenchCards.TitleSize);
            Label(card, BenchCards.Subtitles[i], new Vector2(0, -45), BenchCards.SubtitleSize);
        }
    }

    private static SceneObject Card(SceneObject parent, string name, Vector2 centre, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.AnchoredPosition = centre;
        o.Rect.SizeDelta = BenchCards.CardSize;
        var image = o.AddComponent<Image>();
        image.Shape = ShapeKind.RoundedRectangle;
        image.CornerRadius = BenchCards.Corner;
        image.Color = color;
        return o;
    }

    private static void Label(SceneObject parent, string value, Vector2 centre, float size)
    {
        var o = new SceneObject("Label", parent);
        o.Rect!.AnchoredPosition = centre;
        o.Rect.SizeDelta = new Vector2(BenchCards.CardSize.X - 40, size * 1.4f);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
    }
}
