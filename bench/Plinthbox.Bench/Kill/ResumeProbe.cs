using Plinthbox.Engine;

namespace Plinthbox.Bench.Kill;

/// <summary>
/// A start of the game inside this process over a killed run's folder, entering the game as
/// --open does, that reads the board the game is playing once its scene has started: what the
/// player sees, not what the file says.
/// </summary>
public static class ResumeProbe
{
    private const int MaxFrames = 6000;
    private const int SettleFrames = 30;

    /// <summary>The game as it runs after loading the folder, or null when its scene never started;
    /// the error lines its log printed meanwhile go to <paramref name="errors"/>.</summary>
    public static SavedGame? Live(string game, string data, int seed, List<string> errors)
    {
        ProcessState.ResetForTests();
        void OnLog(string message, string stackTrace, LogKind kind)
        {
            if (kind == LogKind.Error) errors.Add("[Error] " + message);
        }
        Log.MessageReceived += OnLog;
        try
        {
            var host = new HeadlessHost(new HostOptions
            {
                // The headless host has an id of its own; the game's files are keyed by the machine's.
                DataPath = data, DeviceId = new DeviceInfo(data, null).UniqueId, Seed = seed, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            LaunchOptions.OpenGame = NameOf(game);
            StartScene.Load(host);
            if (!host.RunUntil(() => Started(host, game), MaxFrames)) return null;
            host.RunFrames(SettleFrames);
            return Read(game);
        }
        finally
        {
            Log.MessageReceived -= OnLog;
            ProcessState.ResetForTests();
        }
    }

    private static GameName NameOf(string game) => game switch
    {
        "rush" => GameName.NumRush,
        "merge" => GameName.NumMerge,
        "puzzle" => GameName.NumPuzzle,
        _ => GameName.NumTen,
    };

    private static bool Started(HeadlessHost host, string game) => game switch
    {
        "rush" => host.Scenes.GetScene(NRushGameScene.SCENE) != null,
        "merge" => host.Scenes.GetScene("GameNumMerge") != null,
        "puzzle" => host.Scenes.GetScene(NPuzGameScene.SCENE) != null && NPuzGameControl.Instance.hasStartGame,
        _ => host.Scenes.GetScene("GameNumTen") != null && NTenGridSys.instance != null && TetrimoSpawner.instance != null,
    };

    /// <summary>The running game's board put into a copy of its record, read as a saved record is.</summary>
    private static SavedGame Read(string game)
    {
        switch (game)
        {
            case "rush":
            {
                var rules = NRushGameControl.Instance;
                var info = Copy(NRushGameData.Instance.GameInfo);
                info.map_list_str = RushBoardText.Write(Enumerable.Range(0, RushBoard.CELLS).Select(i => rules.GetNumber(i)));
                info.born_list_str = RushBoardText.Write(rules.BornNumList);
                return GameRecords.Rush(info);
            }
            case "merge":
            {
                var rules = NMergeGameControl.Instance;
                var info = Copy(NMergeGameData.Instance.GameInfo);
                info.map_list_str = MergeBoardText.FormatMap(rules.Map);
                info.born_list_str = MergeBoardText.FormatBorn(rules.BornNumList);
                return GameRecords.Merge(info);
            }
            case "puzzle":
            {
                var info = Copy(NPuzGameData.Instance.GameInfo);
                info.dots_num_level = NPuzGameData.Instance.npGameDataCtrl.boardLevels?.Invoke().ToList() ?? [];
                return GameRecords.Puzzle(info);
            }
            default:
            {
                var info = Copy(NTenGameData.Instance.GameInfo);
                info.gridData = NTenGridSys.instance!.Serialize();
                info.tetrimoSpawnerData = TetrimoSpawner.instance!.Serialize();
                return GameRecords.Ten(info);
            }
        }
    }

    /// <summary>A deep copy through the store's JSON, so that the running game's record is never changed.</summary>
    private static T Copy<T>(T record) =>
        System.Text.Json.JsonSerializer.Deserialize<T>(System.Text.Json.JsonSerializer.Serialize(record, StoreJson.Options), StoreJson.Options)!;
}
