using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>
/// A 600 x 800 scroll view at the canvas centre with rows of 100 units, 10 apart, 20 of padding
/// before and 30 after; every row is a button with a label and counts its clicks.
/// </summary>
public sealed class ScrollList
{
    public const float Row = 100f;
    public const float Gap = 10f;
    public const float Before = 20f;
    public const float After = 30f;
    public static readonly Vector2 Size = new(600, 800);

    public ScrollList(int rows, ScrollAxis axis = ScrollAxis.Vertical)
    {
        Root = Canvas.CreateRoot("Canvas");
        View = ScrollView.Create("ScrollView", Root, axis);
        View.RectTransform!.SizeDelta = Size;
        View.Spacing = Gap;
        View.PaddingStart = Before;
        View.PaddingEnd = After;
        for (var i = 0; i < rows; i++) AddRow(Row);
        View.Rebuild();
    }

    public SceneObject Root { get; }

    public ScrollView View { get; }

    public List<Button> Buttons { get; } = new();

    public List<int> Clicks { get; } = new();

    public List<float> Moves { get; } = new();

    /// <summary>The viewport in layout units.</summary>
    public static Rect Viewport => new(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);

    public static float Length(int rows) => Before + rows * Row + (rows - 1) * Gap + After;

    public SceneObject AddRow(float length)
    {
        var index = Buttons.Count;
        var row = new SceneObject("Row" + index, View.Content!.Owner);
        row.Rect!.SizeDelta = new Vector2(length, length);
        row.AddComponent<Image>().Color = new Color(index / 100f, 0.5f, 0.5f);
        var button = row.AddComponent<Button>();
        button.OnClick.AddListener(() => Clicks.Add(index));
        Buttons.Add(button);
        var label = new SceneObject("Label", row);
        label.Rect!.StretchToParent();
        label.AddComponent<Text>().Value = "row " + index;
        return row;
    }

    public void ListenToMoves() => View.OnValueChanged.AddListener(Moves.Add);

    /// <summary>The centre of a row in layout units, where it is now.</summary>
    public Vector2 CentreOf(int row)
    {
        var p = Buttons[row].Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
