using System.Text.Json;

namespace Plinthbox;

/// <summary>The saved game as the scene rebuilds it, and the one-step undo snapshot.</summary>
public sealed partial class NTenGameData
{
    public const string NO_OPERATION_RECORD = "No Operation Record";
    public const string NOT_ENOUGH_STEPS = "Not Enough Steps";

    /// <summary>A saved game counts only when it holds waiting pieces.</summary>
    public bool CanLoadData() => _gameInfo.tetrimoSpawnerData?.tetrimoSpawnPoints is { Length: > 0 };

    /// <summary>
    /// Rebuilds the grid and the waiting pieces from a record. One that does not fit the scene's grid
    /// or spawn points is refused, with its line in the log, and false is returned: the caller starts
    /// a new game instead.
    /// </summary>
    public bool LoadGameFromData(NTenGameInfo info)
    {
        var grid = NTenGridSys.instance;
        var spawner = TetrimoSpawner.instance;
        if (grid == null || spawner == null)
        {
            Logger.Error("NTenGameData.LoadGameFromData: no Ten grid or spawner is running");
            return false;
        }
        var cells = info.gridData?.gridPiecesData;
        var points = info.tetrimoSpawnerData?.tetrimoSpawnPoints;
        // An empty grid list is a saved empty grid; otherwise it must have one entry per cell.
        if (cells is { Length: > 0 } && cells.Length != grid.gridPieces.Count
            || points == null || points.Length != spawner.tetrimoSpawnPoints.Length)
        {
            Logger.Error($"NTenGameData.LoadGameFromData: the saved game has {cells?.Length ?? 0} cells and {points?.Length ?? 0} spawn points, the scene {grid.gridPieces.Count} and {spawner.tetrimoSpawnPoints.Length}; a new game starts");
            return false;
        }
        if (cells is { Length: > 0 }) grid.Deserialize(info.gridData);
        else
        {
            grid.ClearGrid();
            grid.RefreshGridCounters();
        }
        if (!spawner.Deserialize(info.tetrimoSpawnerData)) return false;
        if (spawner.HasToSpawnNewTetrimos())
        {
            Logger.Error("NTenGameData.LoadGameFromData: the saved game has no waiting piece; a new game starts");
            return false;
        }
        return true;
    }

    /// <summary>Copies a record's grid and waiting pieces into the record in memory; nothing is written.</summary>
    public void SetGameData(NTenGameInfo info)
    {
        _gameInfo.gridData = info.gridData ?? new GridData();
        _gameInfo.tetrimoSpawnerData = info.tetrimoSpawnerData ?? new TetrimoSpawnerData();
    }

    /// <summary>The grid and the waiting pieces are gone from the record in memory.</summary>
    public void ClearCurtGameInfoData()
    {
        _gameInfo.gridData = new GridData();
        _gameInfo.tetrimoSpawnerData = new TetrimoSpawnerData();
    }

    /// <summary>Keeps the state before the move being made as the undo snapshot.</summary>
    public void SaveLastGameInfo()
    {
        if (_gameInfo.gridData is not { gridPiecesData.Length: > 0 } && NTenGridSys.instance is { } grid)
            _gameInfo.gridData = grid.Serialize();
        if (_gameInfo.tetrimoSpawnerData is not { tetrimoSpawnPoints.Length: > 0 } && TetrimoSpawner.instance is { } spawner)
            _gameInfo.tetrimoSpawnerData = spawner.Serialize();
        ntGameDataCtrl.lastGameInfoJsonStr = JsonSerializer.Serialize(_gameInfo, StoreJson.Options);
    }

    /// <summary>The undo snapshot, or null when there is none or it holds no waiting piece; with tips the player is told why.</summary>
    public NTenGameInfo? GetLastGameInfo(bool withTips)
    {
        var text = ntGameDataCtrl.lastGameInfoJsonStr;
        if (string.IsNullOrEmpty(text))
        {
            if (withTips) UIDFloatingMsg.Show(NO_OPERATION_RECORD);
            return null;
        }
        NTenGameInfo? info;
        try
        {
            info = JsonSerializer.Deserialize<NTenGameInfo>(text, StoreJson.Options);
        }
        catch (JsonException ex)
        {
            Logger.Error($"NTenGameData.GetLastGameInfo: the undo snapshot cannot be read ({ex.Message}); no undo");
            info = null;
        }
        if (info?.tetrimoSpawnerData?.tetrimoSpawnPoints is { Length: > 0 }) return info;
        if (withTips) UIDFloatingMsg.Show(NOT_ENOUGH_STEPS);
        return null;
    }

    public void ClearLastGameInfo() => ntGameDataCtrl.lastGameInfoJsonStr = "";
}
