using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>Builds the tutorial's visuals (hand and message panels) and hands the script's content to the tutorial.</summary>
public static class NTenTutorialView
{
    public static readonly Vector2 MESSAGE_AT = new(0f, -286f);
    public static readonly Vector2 MESSAGE_SIZE = new(680f, 104f);
    public const float HAND_SIZE = 76f;
    /// <summary>The inner margin of a message panel, around its text.</summary>
    public const float MESSAGE_PAD = 24f;
    public static readonly Vector2 OK_SIZE = new(140f, ViewKit.MinButtonHeight);

    public static void Build(SceneObject root, TutorialManager tutorial, TetrimoSpawner spawner)
    {
        tutorial.tutorialRoot = root;
        tutorial.tetrimoToSpawnConfigurations = NTenTutorialScript.Pieces();
        tutorial.tetrimoDragSteps = Array.ConvertAll(NTenTutorialScript.Drags, d => Step(spawner, d.Spawn, d.Cells));
        tutorial.handMovements = Array.ConvertAll(NTenTutorialScript.HandDrag, d => Path(spawner, d));
        var messages = new TutorialMessage[NTenTutorialScript.Messages.Length];
        for (var i = 0; i < messages.Length; i++) messages[i] = Message(root, i, NTenTutorialScript.Messages[i]);
        tutorial.tutorialMessages = messages;
        tutorial.tutorialHand = Hand(root);
        root.SetActive(false);
    }

    private static TetrimoDragStep Step(TetrimoSpawner spawner, int spawn, (int Row, int Column)[] cells)
    {
        // Marks run row by row, since TetrimoDragStep pairs them with the grid's cells by index
        // alone. With five columns, cell (2, 1) is mark 2 * 5 + 1 = 11; another grid width would
        // enable the wrong cells.
        const int rows = 5, columns = 5;
        var marks = new InspectorTetrimoPiece[rows * columns];
        for (var i = 0; i < marks.Length; i++) marks[i] = new InspectorTetrimoPiece { row = i / columns, column = i % columns };
        foreach (var (r, c) in cells) marks[r * columns + c].enabled = true;
        return new TetrimoDragStep
        {
            clickableTetrimoSpawnPoint = spawner.tetrimoSpawnPoints[spawn],
            clickableGridPieces = new InspectorGrid { rows = rows, columns = columns, gridPieces = marks },
        };
    }

    /// <summary>From the drag's piece to the middle of its cells, in layout units.</summary>
    private static TutorialHandMovement Path(TetrimoSpawner spawner, int drag)
    {
        // A negative entry in HandDrag has no drag behind it and must not index Drags; it gets a
        // movement with nothing set.
        if (drag < 0) return new TutorialHandMovement();
        var (spawn, cells) = NTenTutorialScript.Drags[drag];
        // Spawn point 1 lies on the spawner itself, 0 one gap to the left and 2 one gap to the
        // right.
        var from = spawner.Transform.Position + new Vector3((spawn - 1) * NTenBoardBuilder.SPAWN_POINT_GAP, 0f, 0f);
        var to = Vector3.Zero;
        foreach (var (r, c) in cells) to += NTenBoardBuilder.CellCentreOnBoard(r, c);
        // The mean of the cell centres: for (2, 1), (2, 2) and (2, 3) it is the centre of (2, 2).
        to /= cells.Length;
        return new TutorialHandMovement { start = Layout(from), end = Layout(to) };
    }

    /// <summary>
    /// One world unit is 100 layout units; depth is dropped.
    /// </summary>
    private static Vector2 Layout(Vector3 world) => new Vector2(world.X, world.Y) * 100f;

    /// <summary>
    /// The text's rectangle in a message panel, as tall as the OK button: the panel's width inside its
    /// margin, or, beside the button, the room left of it. The button sits as far from the panel's
    /// right edge as from its top and bottom.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) TextRect(bool tap)
    {
        var left = -MESSAGE_SIZE.X / 2f + MESSAGE_PAD;
        var right = tap ? OkCentre().X - OK_SIZE.X / 2f - MESSAGE_PAD : MESSAGE_SIZE.X / 2f - MESSAGE_PAD;
        return (new Vector2((left + right) / 2f, 0f), new Vector2(right - left, OK_SIZE.Y));
    }

    public static Vector2 OkCentre()
    {
        var inset = (MESSAGE_SIZE.Y - OK_SIZE.Y) / 2f;
        return new Vector2(MESSAGE_SIZE.X / 2f - inset - OK_SIZE.X / 2f, 0f);
    }

    private static TutorialMessage Message(SceneObject root, int index, (string Text, bool Tap) content)
    {
        var panel = ViewKit.Panel(root, "message_" + index, MESSAGE_AT, MESSAGE_SIZE, Palette.PanelRaised, shadow: true);
        var (at, size) = TextRect(content.Tap);
        // A long message takes two lines at the body size rather than one line too small to read.
        ViewKit.Label(panel.Root, "Text", at, size, content.Text, TextSize.Body,
            Palette.TextPrimary, content.Tap ? TextAlign.MiddleLeft : TextAlign.MiddleCenter).Wrap = true;
        if (content.Tap)
            ViewKit.Button(panel.Root, TutorialMessage.CLICK, OkCentre(), OK_SIZE, "OK", accent: Palette.Accent(GameName.NumTen));
        var message = panel.Root.AddComponent<TutorialMessage>();
        message.needClickListen = content.Tap;
        panel.Root.SetActive(false);
        return message;
    }

    /// <summary>A fingertip: a soft ring around a bright dot.</summary>
    private static TutorialHand Hand(SceneObject root)
    {
        var hand = NTenGameScene.Box(root, "Hand", Vector2.Zero, new Vector2(HAND_SIZE));
        ViewKit.Shape(hand, "Ring", Vector2.Zero, new Vector2(HAND_SIZE), Color.White.WithAlpha(0.35f), ShapeKind.Circle);
        ViewKit.Shape(hand, "Tip", Vector2.Zero, new Vector2(HAND_SIZE * 0.5f), Color.White.WithAlpha(0.9f), ShapeKind.Circle);
        return hand.AddComponent<TutorialHand>();
    }
}
