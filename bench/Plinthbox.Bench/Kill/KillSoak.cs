using System.Globalization;

namespace Plinthbox.Bench.Kill;

/// <summary>
/// Kills the real game with SIGKILL while it plays itself, again and again on one data folder, and
/// checks after each kill that every store file decodes, that the next start loads without an error
/// line, and that the unfinished game comes back exactly as it was saved.
/// Usage: kill-soak [--kills 12] [--seed 1] [--longest 60] [--games rush,merge,puzzle,ten] [--window] [--keep]
/// The game plays headless (faster than real time) unless --window opens its window (needs a display).
/// </summary>
public static class KillSoak
{
    public const string COMMAND = "kill-soak";

    /// <summary>Frames of the checking start: the hall, the entry and the game's load, with nothing played.</summary>
    private const int CheckFrames = 600;

    private static readonly TimeSpan CheckTimeout = TimeSpan.FromSeconds(120);

    public static int Run(string[] args)
    {
        var kills = Window.ChildRuns.Option(args, "--kills", 12);
        var seed = Window.ChildRuns.Option(args, "--seed", 1);
        var longest = Window.ChildRuns.Option(args, "--longest", 60);
        var keep = args.Contains("--keep");
        var window = args.Contains("--window");
        if (window && !Window.ChildRuns.DisplayOrSay()) return 3;
        var gamesAt = Array.IndexOf(args, "--games");
        var games = gamesAt >= 0 && gamesAt + 1 < args.Length ? args[gamesAt + 1].Split(',') : ["rush", "merge", "puzzle", "ten"];

        var tallies = new List<KillTally>();
        foreach (var game in games)
        {
            var data = Path.Combine(Path.GetTempPath(), $"plinthbox-kill-{game}-{Guid.NewGuid():N}");
            try
            {
                tallies.Add(Soak(game, data, kills, new KillTimer(seed * 31 + game.Length * 7 + game[0], longest), window));
            }
            finally
            {
                if (keep) Console.WriteLine($"{game}: data folder kept at {data}");
                else if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            }
        }

        Console.WriteLine();
        Console.WriteLine(KillTally.Header);
        foreach (var t in tallies) Console.WriteLine(t.Row);
        var faults = tallies.SelectMany(t => t.Faults.Select(f => $"{t.Game}: {f}")).ToList();
        Console.WriteLine(faults.Count == 0 ? "No fault found." : "Faults:\n" + string.Join('\n', faults));
        return faults.Count == 0 ? 0 : 1;
    }

    private static KillTally Soak(string game, string data, int kills, KillTimer timer, bool window)
    {
        var tally = new KillTally(game);
        var (_, read) = GameRecords.Of(game);
        var folder = new SaveFolder(data);
        var storeFolder = Path.Combine(data, "plinthboxData");
        SavedGame? last = null;
        for (var k = 1; k <= kills; k++)
        {
            var (delay, atSave) = timer.Next(k);
            var note = new List<string>();

            var tempsBefore = folder.Temps();
            // The playing run: for every kill after the first it is also a restart over the killed folder.
            using (var play = GameRun.Start(GameArgs(game, data, timer.NextSeed(), autoplay: true, window)))
            {
                Thread.Sleep(delay);
                var hitWrite = atSave && KillTimer.WaitForWrite(storeFolder, TimeSpan.FromSeconds(10));
                if (play.HasExited)
                {
                    tally.Faults.Add($"kill {k}: the playing run ended by itself (exit code {play.ExitCode}) before the kill");
                    play.Kill();
                }
                else play.Kill();
                tally.Kills++;
                note.Add(string.Create(CultureInfo.InvariantCulture, $"after {delay.TotalSeconds:F1} s{(atSave ? hitWrite ? " at a write" : " (no write came)" : "")}"));
                if (k > 1) CountRestart(tally, $"kill {k}: the restart before it", ErrorLines(play.Lines), exitedCleanly: true);
            }

            // A temporary file this run wrote and never renamed: the kill came in the middle of a write.
            if (folder.Temps().Except(tempsBefore).Any())
            {
                tally.KilledMidWrite++;
                note.Add("killed in the middle of a write");
            }
            var saved = CheckFolder(tally, folder, read, $"kill {k}", last);

            // The checking run: a start over the folder that only loads the game, then quits by itself.
            using (var check = GameRun.Start(GameArgs(game, data, timer.NextSeed(), autoplay: false, window: false)))
            {
                var exited = check.WaitForExit(CheckTimeout);
                CountRestart(tally, $"kill {k}: the checking restart", ErrorLines(check.Lines), exited && check.ExitCode == 0);
            }
            var loaded = CheckFolder(tally, folder, read, $"kill {k}, after the checking restart", saved);

            // The game as the next start plays it, read from the running game itself.
            var probeErrors = new List<string>();
            var live = ResumeProbe.Live(game, data, timer.NextSeed(), probeErrors);
            CountRestart(tally, $"kill {k}: the restart in this process", probeErrors, exitedCleanly: live != null);
            loaded = CheckFolder(tally, folder, read, $"kill {k}, after the restart in this process", loaded ?? saved) ?? loaded;
            if (live != null) tally.Faults.AddRange(live.Problems.Select(p => $"kill {k}: the running game is no state of the game: {p}"));
            if (saved is { Unfinished: true })
            {
                tally.Unfinished++;
                if (live != null && SameGame(saved, live))
                {
                    tally.Resumed++;
                    note.Add("resumed as saved");
                }
                else tally.Faults.Add($"kill {k}: the unfinished game did not come back as saved:\n  saved   {Describe(saved)}\n  resumed {Describe(live)}");
            }
            else note.Add(saved == null ? "nothing saved yet" : "no unfinished game");
            if (saved != null) note.Add($"score {saved.Score}, best {saved.Best}");
            last = loaded ?? saved;
            Console.WriteLine($"{game} kill {k}: {string.Join("; ", note)}");
        }
        return tally;
    }

    private static string[] GameArgs(string game, string data, int seed, bool autoplay, bool window)
    {
        var args = new List<string> { "--open", game, "--data-dir", data, "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        if (!window) args.Add("--headless");
        // A playing run goes on until it is killed; a checking run stops once the game has loaded.
        args.AddRange(autoplay ? ["--autoplay", "--frames", int.MaxValue.ToString(CultureInfo.InvariantCulture)] : ["--frames", CheckFrames.ToString(CultureInfo.InvariantCulture)]);
        return args.ToArray();
    }

    /// <summary>The folder's files and the game's record after a kill or a restart; null when the game has saved nothing.</summary>
    private static SavedGame? CheckFolder(KillTally tally, SaveFolder folder, Func<SaveFolder, SavedGame?> read, string when, SavedGame? earlier)
    {
        // A file set aside stays there: each is counted once, when it is first seen.
        var torn = folder.Problems().Where(tally.SeenTorn.Add).ToList();
        tally.TornSaves += torn.Count;
        tally.Faults.AddRange(torn.Select(p => $"{when}: {p}"));
        SavedGame? saved;
        try
        {
            saved = read(folder);
        }
        catch (Exception ex) when (ex is System.Text.Json.JsonException or FormatException or System.Security.Cryptography.CryptographicException)
        {
            // Counted with the folder's problems above.
            return null;
        }
        if (saved == null) return null;
        tally.Faults.AddRange(saved.Problems.Select(p => $"{when}: the saved game is no state of the game: {p}"));
        if (earlier != null) tally.Faults.AddRange(saved.ProblemsSince(earlier).Select(p => $"{when}: {p}"));
        return saved;
    }

    private static void CountRestart(KillTally tally, string which, IReadOnlyList<string> errors, bool exitedCleanly)
    {
        tally.Restarts++;
        if (errors.Count == 0 && exitedCleanly) tally.RestartsLoaded++;
        if (!exitedCleanly) tally.Faults.Add($"{which} did not end by itself with exit code 0");
        tally.Faults.AddRange(errors.Select(e => $"{which} printed: {e}"));
    }

    /// <summary>Lines that tell of a fault: the log's errors, the runtime's crash report, a save problem.</summary>
    private static List<string> ErrorLines(IReadOnlyList<string> lines) =>
        lines.Where(l => l.StartsWith("[Error]", StringComparison.Ordinal)
                         || l.Contains("Unhandled exception", StringComparison.Ordinal)
                         || l.Contains(SaveProblemNotice.CannotSaveTip, StringComparison.Ordinal)).ToList();

    /// <summary>The resumed game is the saved one: the same board and waiting numbers, the same score. A board
    /// saved in the middle of a fall is let fall on loading, so only its score and its queue are compared.</summary>
    private static bool SameGame(SavedGame saved, SavedGame loaded)
    {
        if (!loaded.Unfinished || loaded.Score != saved.Score) return false;
        if (saved.Board.StartsWith("(falling)", StringComparison.Ordinal))
            return loaded.Board.EndsWith(saved.Board["(falling)".Length..], StringComparison.Ordinal);
        return loaded.Board == saved.Board;
    }

    private static string Describe(SavedGame? g) => g == null ? "(nothing)" : $"score {g.Score}, board {g.Board}";
}
