using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ten;

/// <summary>A built Ten field on a fresh headless host, with helpers to fill cells and place pieces.</summary>
public sealed class TenBoard : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-ten-" + Guid.NewGuid().ToString("N"));
    private readonly int _seed;
    private readonly bool _instant;

    public TenBoard(int seed = 1, bool instant = true)
    {
        _seed = seed;
        _instant = instant;
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions { Seed = seed, DataPath = _dataPath });
        NTenGameData.Instance.Init();
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        Manager = NTenBoardBuilder.Build();
        Host.RunFrames(1);
        NTenTurnRunner.Instant = instant;
    }

    public HeadlessHost Host { get; private set; }
    public NTenGameManager Manager { get; }
    public NTenGridSys Grid => Manager.nTenGridSys!;
    public TetrimoSpawner Spawner => Manager.tetrimoSpawner!;
    public NTenGameInfo Info => NTenGameData.Instance.GameInfo;
    public List<(LogKind Kind, string Message)> Lines { get; } = new();

    public GridPiece Cell(int row, int column) => Grid.rows[row].gridPieces[column];

    /// <summary>Puts a number straight on a cell, as a placement would.</summary>
    public void Put(int row, int column, int value)
    {
        var cell = Cell(row, column);
        cell.SetFace(null);
        var unit = Grid.NewTetrimoPiece(cell.Owner)!;
        unit.Initialize(value);
        cell.SetFace(unit);
    }

    /// <summary>Fills a row from text such as "1234." ('.' empty); digits are the numbers.</summary>
    public void Row(int row, string cells)
    {
        for (var c = 0; c < cells.Length; c++)
            if (cells[c] != '.') Put(row, c, cells[c] - '0');
    }

    public int[,] Values()
    {
        var v = new int[Grid.rowsCount, Grid.columnsCount];
        foreach (var cell in Grid.gridPieces) v[cell.indexInColumn, cell.indexInRow] = cell.FaceValue();
        return v;
    }

    public string[] Counters() => Grid.gridCounters.Select(c => c.nTenGameNum!.Shown).ToArray();

    /// <summary>A piece of the given cells with fixed numbers, built as the spawner builds one.</summary>
    public Tetrimo Piece(params (int row, int column, int value)[] cells)
    {
        var shape = NTenSceneData.Shape("test", cells.Select(c => (c.row, c.column)).ToArray());
        shape.tetrimoConfiguration.useCustomPieceValues = true;
        for (var i = 0; i < cells.Length; i++) shape.tetrimoConfiguration.tetrimoPieces[i].value = cells[i].value;
        return TetrimoGenerator2.GenerateTetrimoByConfiguration(shape);
    }

    /// <summary>Moves the piece at full size so that its first unit lies on the cell.</summary>
    public void Hold(Tetrimo piece, int row, int column, Vector2 nudge = default)
    {
        piece.Transform.LocalScale = piece.originalScale;
        var target = Cell(row, column).Transform.Position;
        var first = piece.tetrimoPieces[0].Transform.Position;
        piece.Transform.Position += new Vector3(target.X - first.X + nudge.X, target.Y - first.Y + nudge.Y, 0f);
    }

    /// <summary>Holds the piece over the first cell, in grid order, where it can be released.</summary>
    public bool HoldAnywhere(Tetrimo piece)
    {
        for (var i = 0; i < 25; i++)
        {
            Hold(piece, i / 5, i % 5);
            if (piece.CanBeReleasedOverGrid()) return true;
        }
        return false;
    }

    /// <summary>Runs a clearing pass to its end and gives back what it counted.</summary>
    public GridCleaner Clean()
    {
        var cleaner = new GridCleaner(Grid);
        var routine = Grid.StartRoutine(cleaner.Clean());
        Assert.True(Host.RunUntil(() => !routine.IsRunning), "the clearing pass did not end");
        return cleaner;
    }

    /// <summary>Places a held piece through the turn runner: the whole move, its clearing, new batch and save.</summary>
    public void Place(Tetrimo piece) => Release(piece);

    /// <summary>Releases a held piece as the finger would: the whole move, its clearing, new batch and save.</summary>
    public void Release(Tetrimo piece)
    {
        Assert.True(piece.CanBeReleasedOverGrid());
        var routine = Manager.StartRoutine(Manager.Runner.Release(piece));
        Assert.True(Host.RunUntil(() => !routine.IsRunning), "the move did not end");
    }

    /// <summary>Saves the grid and the waiting pieces as a completed move saves them.</summary>
    public void SaveField()
    {
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GridData, Grid.Serialize());
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.TetrimoSpawnerData, Spawner.Serialize());
    }

    /// <summary>
    /// A new process over the same folder with the saved game read again; the field is not built again
    /// and its motion stays as the board was made.
    /// </summary>
    public void Restart()
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions { Seed = _seed, DataPath = _dataPath });
        NTenGameData.Instance.Init();
        NTenTurnRunner.Instant = _instant;
    }

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }
}
