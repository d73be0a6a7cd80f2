using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

/// <summary>
/// A play screen in miniature, on its own canvas under the pages: a board object that reads raw
/// touches through its <see cref="TouchBase"/> every frame, a piece (a raycast target of the board)
/// and a bar button beside the board that belongs to the screen, not to the board.
/// </summary>
public sealed class ProbeBoard : Component
{
    public static readonly Vector2 PieceAt = new(0, 400);
    public static readonly Vector2 BarButtonAt = new(0, -560);

    public readonly List<TouchBase.TouchBaseType> Seen = new();

    public TouchBase Touch { get; private set; } = null!;

    public int BarClicks { get; private set; }

    public static ProbeBoard Build()
    {
        var canvas = Canvas.CreateRoot("PlayScreen");
        var board = new SceneObject("Board", canvas, layout: true);
        board.Rect!.StretchToParent();
        var piece = new SceneObject("Piece", board);
        piece.Rect!.AnchoredPosition = PieceAt;
        piece.Rect.SizeDelta = new Vector2(100, 100);
        piece.AddComponent<Image>();

        var bar = new SceneObject("PauseButton", canvas);
        bar.Rect!.AnchoredPosition = BarButtonAt;
        bar.Rect.SizeDelta = new Vector2(120, 88);
        bar.AddComponent<Image>();
        var button = bar.AddComponent<Button>();

        var probe = board.AddComponent<ProbeBoard>();
        probe.Touch = board.AddComponent<TouchBase>();
        probe.Touch.RegistTouchFunc((_, type, _) => probe.Seen.Add(type));
        button.OnClick.AddListener(() => probe.BarClicks++);
        return probe;
    }

    protected internal override void OnUpdate() => Touch.InvokeUpdate(GameTime.DeltaTime);
}
