namespace Plinthbox.Bench.Kill;

/// <summary>The figures of one game's kills, and every fault found on the way, one line each.</summary>
public sealed class KillTally(string game)
{
    public string Game { get; } = game;
    public int Kills { get; set; }
    public int KilledMidWrite { get; set; }
    public int Restarts { get; set; }
    public int RestartsLoaded { get; set; }
    public int Unfinished { get; set; }
    public int Resumed { get; set; }
    public int TornSaves { get; set; }
    public List<string> Faults { get; } = new();

    /// <summary>The torn or set-aside files already counted, by their line.</summary>
    public HashSet<string> SeenTorn { get; } = new(StringComparer.Ordinal);

    public static string Header =>
        "| game | kills | killed during a write | restarts | restarts that loaded | unfinished games at a kill | resumed as saved | torn or unreadable saves |\n" +
        "|---|---|---|---|---|---|---|---|";

    public string Row => $"| {Game} | {Kills} | {KilledMidWrite} | {Restarts} | {RestartsLoaded} | {Unfinished} | {Resumed} | {TornSaves} |";
}
