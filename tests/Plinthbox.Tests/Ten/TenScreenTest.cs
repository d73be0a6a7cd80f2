using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Ten;

/// <summary>
/// The Ten play screen loaded as its scene over the UI root, a fresh profile and the simulated ads:
/// pieces are taken and dropped with the finger, and every move runs through the turn runner.
/// </summary>
public abstract class TenScreenTest : DialogTest
{
    protected NTenGameManager Manager => NTenGameManager.Instance;
    protected NTenGridSys Grid => Manager.nTenGridSys!;
    protected TetrimoSpawner Spawner => Manager.tetrimoSpawner!;
    protected static NTenGameInfo Saved => NTenGameData.Instance.GameInfo;
    protected static NTenGameUIMenu Menu => NTenGameUIMenu.instance!;

    /// <summary>Loads the screen; a guide step above 1 skips the tutorial.</summary>
    protected void Open(int guideStep = 2, bool instant = true)
    {
        if (guideStep > 0) NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideValue, guideStep);
        NTenTurnRunner.Instant = instant;
        Host.Scenes.Register(NTenGameScene.SCENE_NAME, NTenGameScene.Build);
        Host.Scenes.LoadNow(NTenGameScene.SCENE_NAME);
        Host.RunFrames(3);
    }

    protected GridPiece Cell(int row, int column) => Grid.rows[row].gridPieces[column];

    protected void Put(int row, int column, int value)
    {
        var cell = Cell(row, column);
        cell.SetFace(null);
        var unit = Grid.NewTetrimoPiece(cell.Owner)!;
        unit.Initialize(value);
        cell.SetFace(unit);
    }

    /// <summary>Fills the grid from five rows of text, '.' empty; the grid is emptied first.</summary>
    protected void Fill(params string[] rows)
    {
        Grid.ClearGrid();
        for (var r = 0; r < rows.Length; r++)
        for (var c = 0; c < rows[r].Length; c++)
            if (rows[r][c] != '.') Put(r, c, rows[r][c] - '0');
        Grid.RefreshGridCounters();
    }

    /// <summary>The grid as five rows of text, '.' for an empty cell.</summary>
    protected string[] Rows() => Enumerable.Range(0, 5)
        .Select(r => string.Concat(Enumerable.Range(0, 5).Select(c => Cell(r, c).IsFilled() ? (char)('0' + Cell(r, c).FaceValue()) : '.')))
        .ToArray();

    /// <summary>The waiting pieces' numbers per spawn point, "-" for an empty one.</summary>
    protected string[] Waiting() => Spawner.tetrimoSpawnPoints
        .Select(p => p.assignedTetrimo is { IsDestroyed: false } t ? string.Concat(t.tetrimoPieces.Select(u => u.faceValue)) : "-")
        .ToArray();

    /// <summary>A piece of fixed numbers; cells are (row, column, number) within the piece.</summary>
    protected static TetrimoConfiguration Shape(params (int row, int column, int value)[] cells)
    {
        var shape = NTenSceneData.Shape("test", cells.Select(c => (c.row, c.column)).ToArray());
        shape.tetrimoConfiguration.useCustomPieceValues = true;
        for (var i = 0; i < cells.Length; i++) shape.tetrimoConfiguration.tetrimoPieces[i].value = cells[i].value;
        return shape;
    }

    /// <summary>Replaces the waiting pieces with these, one per spawn point from the left; null leaves a point empty.</summary>
    protected void Wait(params TetrimoConfiguration?[] shapes)
    {
        Spawner.ResetTetrimos(false);
        for (var i = 0; i < shapes.Length; i++)
        {
            if (shapes[i] is not { } shape) continue;
            var piece = TetrimoGenerator2.GenerateTetrimoByConfiguration(shape);
            var point = Spawner.tetrimoSpawnPoints[i];
            piece.assignedSpawnPoint = point;
            point.assignedTetrimo = piece;
            Spawner.spawnedTetrimos[i] = piece;
            piece.Transform.Position = point.Transform.Position;
            piece.Transform.LocalScale = piece.originalScale * Spawner.scaleFactorOnSpawnPoint;
        }
    }

    protected static Vector2 Layout(Vector3 world) => new Vector2(world.X, world.Y) * 100f;

    /// <summary>
    /// Takes the piece on spawn point <paramref name="spawn"/> with the finger and drops it with its first
    /// unit over cell (row, column); then runs until the move has ended.
    /// </summary>
    protected void Drag(int spawn, int row, int column)
    {
        var piece = Spawner.tetrimoSpawnPoints[spawn].assignedTetrimo!;
        var start = Layout(Spawner.tetrimoSpawnPoints[spawn].Transform.Position);
        Host.PressLayout(start);
        Host.RunFrames(1);
        Host.MoveLayout(start + new Vector2(0f, 40f));
        Host.RunFrames(12);
        // The piece follows the finger at full size, lifted above it: aim its first unit at the cell.
        var finger = start + new Vector2(0f, 40f);
        var unitOffset = Layout(piece.tetrimoPieces[0].Transform.Position) - finger;
        var target = Layout(Cell(row, column).Transform.Position) - unitOffset;
        Host.MoveLayout(target);
        Host.RunFrames(3);
        Host.ReleaseLayout(target);
        Host.RunFrames(1);
        Assert.True(Host.RunUntil(() => !Manager.isDragging, 600), "the move did not end");
        Host.RunFrames(1);
    }

    /// <summary>The floating messages now on screen.</summary>
    protected static string[] Floating() => Page<UIDFloatingMsg>()?.OnScreen.Select(m => m.Text).ToArray() ?? [];

    /// <summary>A message as the floating page writes it, in capitals.</summary>
    protected static string Shown(string message) => message.ToUpperInvariant();

    protected static int Coins
    {
        get => GameMainData.Instance.PlyInfoData.coin;
        set => GameMainData.Instance.PlyInfoData.coin = value;
    }
}
