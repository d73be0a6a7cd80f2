/*
 * Turns each game's saved record into one common `SavedGame`, so that kills and restarts can be
 * checked the same way for every game. `Of` picks the key and a reader by the game's name; the
 * reader loads the record when called and passes it to that game's own method. Each method starts
 * its problem list with `Scores`, adds what it finds wrong with the board and the waiting pieces,
 * and flattens both into one text. Bad contents are reported in that list instead of thrown, so
 * one read can show several faults. `KillSoak` compares the board texts, so their form decides
 * what counts as resumed.
 */
using System.Numerics;

namespace Plinthbox.Bench.Kill;

/// <summary>Each game's saved record read for the harness, checked with the game's own readers where it has them.</summary>
public static class GameRecords
{
    /// <summary>The record's key, and how its decoded record reads; null when the game has saved nothing yet.</summary>
    public static (string Key, Func<SaveFolder, SavedGame?> Read) Of(string game) => game switch
    {
        "rush" => (NRushGameConfig.DATA_KEY, f => f.Load<NRushGameInfo>(NRushGameConfig.DATA_KEY) is { } i ? Rush(i) : null),
        "merge" => (NMergeGameConfig.DATA_KEY, f => f.Load<NMergeGameInfo>(NMergeGameConfig.DATA_KEY) is { } i ? Merge(i) : null),
        "puzzle" => (NPuzGameConfig.DATA_KEY, f => f.Load<NPuzGameInfo>(NPuzGameConfig.DATA_KEY) is { } i ? Puzzle(i) : null),
        "ten" => (NTenGameConfig.DATA_KEY, f => f.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY) is { } i ? Ten(i) : null),
        _ => throw new ArgumentException($"no game \"{game}\" (rush, merge, puzzle or ten)"),
    };

    /// <summary>
    /// A non-empty map marks an unfinished game, and only then are the board and the launcher
    /// checked.
    /// </summary>
    internal static SavedGame Rush(NRushGameInfo info)
    {
        var problems = Scores(info.curt_score, info.best_score);
        var map = info.map_list_str ?? "";
        var born = info.born_list_str ?? "";
        var unfinished = map.Length > 0;
        if (unfinished)
        {
            // The numbers are looked at only once the board itself loads. `Array.Find` gives 0
            // when nothing matches, so 0 means no odd number: 8 passes, 6 is reported.
            if (!new RushBoard().TryLoad(map, out var reason)) problems.Add("board: " + reason);
            else if (RushBoardText.TryRead(map, RushBoard.CELLS, out var cells, out _) && Array.Find(cells, n => n != 0 && !IsPowerOfTwo(n)) is var odd and not 0)
                problems.Add($"board: {odd} is no block's number");
            if (!RushBoardText.TryRead(born, RushLauncher.SLOTS, out var slots, out reason)) problems.Add("launcher: " + reason);
            else if (slots[RushLauncher.MIDDLE] <= 0) problems.Add("launcher: no waiting number");
        }
        // The cast comes before the sum, so two large counts add as long and cannot overflow int.
        return new SavedGame(unfinished, map + " | " + born, info.curt_score, info.best_score,
            (long)info.remove_blocks_count + info.launch_blocks_count, problems);
    }

    internal static SavedGame Merge(NMergeGameInfo info)
    {
        var problems = Scores(info.curt_score, info.best_score);
        var map = info.map_list_str ?? "";
        var born = info.born_list_str ?? "";
        // Starts as five zeros, so an empty queue text reads as no waiting number and the game
        // does not count as unfinished.
        var slots = new List<int>(new int[5]);
        if (born.Length > 0 && !MergeBoardText.TryParseBorn(born, slots, out var error)) problems.Add("queue: " + error);
        var unfinished = map.Length > 0 && slots.Exists(n => n != 0);
        var cells = new int[MergeBoard.ROW, MergeBoard.COL];
        if (map.Length > 0 && !MergeBoardText.TryParseMap(map, cells, out error)) problems.Add("board: " + error);
        // A move saved before its fall leaves empty cells, which the next start lets fall and refills.
        var settled = !map.Split(',').Contains("0");
        // Whole entries are compared, so "4,0,8" is falling but "40,8" is not. `KillSoak.SameGame`
        // looks for the "(falling)" prefix and then compares only what follows it.
        return new SavedGame(unfinished, (settled ? map : "(falling)") + " | " + born, info.curt_score, info.best_score,
            info.remove_blocks_count, problems);
    }

    internal static SavedGame Puzzle(NPuzGameInfo info)
    {
        var problems = Scores(info.curt_score, info.best_score);
        var levels = info.dots_num_level ?? [];
        // `FindIndex` stops at the first bad level, so one is reported however many there are; -1
        // means none.
        var bad = levels.FindIndex(l => l < 0 || l > NPuzGameConfig.MAX_LEVEL);
        if (bad >= 0) problems.Add($"board: entry {bad} is the level {levels[bad]}");
        if (levels.Count % 5 != 0) problems.Add($"board: {levels.Count} dots do not fill columns of 5");
        return new SavedGame(levels.Count > 0, string.Join(',', levels), info.curt_score, info.best_score,
            info.remove_blocks_count, problems);
    }

    internal static SavedGame Ten(NTenGameInfo info)
    {
        var problems = Scores(info.curt_score, info.best_score);
        var cells = info.gridData?.gridPiecesData ?? [];
        var points = info.tetrimoSpawnerData?.tetrimoSpawnPoints ?? [];
        if (cells.Length is not (0 or 25)) problems.Add($"grid: {cells.Length} cells instead of 25");
        if (points.Length is not (0 or TetrimoSpawner.BATCH)) problems.Add($"pieces: {points.Length} spawn points instead of {TetrimoSpawner.BATCH}");
        // The join runs the lazy `Select`, so `Face` adds its problems here, before the record is
        // built.
        var grid = string.Join(',', cells.Select(c => c.isFilled ? Face(c.placedTetrimoPiece, "grid", problems) : "."));
        // Units are joined by "/" and spawn points by a space, with "-" for an empty one, as in
        // "3/5 - 2".
        var waiting = string.Join(' ', points.Select(p => p.isFilled
            ? string.Join('/', (p.assiendTetrimo?.tetrimoPieces ?? []).Select(u => Face(u, "piece", problems)))
            : "-"));
        // `All` is true for an empty array, so the length test keeps a record without a game from
        // being reported.
        if (points.Length > 0 && points.All(p => !p.isFilled)) problems.Add("pieces: a saved game with no waiting piece");
        return new SavedGame(points.Length > 0, grid + " | " + waiting, info.curt_score, info.best_score,
            (long)info.remove_blocks_count + info.clear_times, problems);
    }

    /// <summary>
    /// Gives the unit's digit from 1 to 9; a missing unit or any other number becomes "?" and adds
    /// a problem.
    /// </summary>
    private static string Face(TetrimoPieceData? unit, string where, List<string> problems)
    {
        if (unit is { faceValue: >= 1 and <= 9 }) return unit.faceValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        problems.Add($"{where}: a filled place holds {(unit == null ? "no unit" : "the number " + unit.faceValue)}");
        return "?";
    }

    /// <summary>
    /// Returns a new list, which the caller goes on filling. A best equal to the score is accepted.
    /// </summary>
    private static List<string> Scores(int score, int best)
    {
        var problems = new List<string>();
        if (score < 0) problems.Add($"score: {score} is below 0");
        if (best < score) problems.Add($"score: the best {best} is below the current {score}");
        return problems;
    }

    private static bool IsPowerOfTwo(int n) => n > 0 && BitOperations.IsPow2(n);
}
