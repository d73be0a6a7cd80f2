/*
 * Feeds short pieces of code to the token walls and the name walls and checks that each is caught
 * or let through. The code is stripped first, just as SourceTree.Code does with real files, so
 * comments and literals do not count. The sources themselves are not read: a path here is merely
 * the name by which a wall decides what is allowed.
 */
namespace Plinthbox.Tests.Walls;

/// <summary>The walls themselves, on small pieces of code, so that a wall that lets a breach through fails here.</summary>
public class WallRulesTests
{
    /// <summary>
    /// A path that no token wall exempts, so a row using it tests the pattern alone.
    /// </summary>
    private const string GameFile = "src/Plinthbox/games/rush/X.cs";

    /// <summary>
    /// Several rows repeat the same code under an exempt path to show that the path decides. The
    /// others mark the patterns' edges: spaces around a dot still match, a System prefix hides
    /// nothing, DateTime.UnixEpoch is not a reading of the clock, and a Random parameter creates no
    /// source.
    /// </summary>
    [Theory]
    [InlineData("raylib", GameFile, "using Raylib_cs;", true)]
    [InlineData("raylib", GameFile, "Raylib.DrawText(t, 1, 2, 3, c);", true)]
    [InlineData("raylib", GameFile, "using Plinthbox.Engine.RaylibBackend;", true)]
    [InlineData("raylib", SourceWalls.WindowLauncher, "using Plinthbox.Engine.RaylibBackend;", false)]
    [InlineData("raylib", "src/Plinthbox.Engine.Raylib/Painter.cs", "Raylib.DrawText(t, 1, 2, 3, c);", false)]
    [InlineData("clock", GameFile, "var t = DateTime.Now;", true)]
    [InlineData("clock", GameFile, "var t = System.DateTime.UtcNow;", true)]
    [InlineData("clock", GameFile, "var t = DateTimeOffset . UtcNow;", true)]
    [InlineData("clock", GameFile, "var w = Stopwatch.StartNew();", true)]
    [InlineData("clock", GameFile, "var n = Environment.TickCount64;", true)]
    [InlineData("clock", GameFile, "var d = DateTime.UnixEpoch;", false)]
    [InlineData("clock", SourceWalls.HostClock, "var t = DateTime.UtcNow;", false)]
    [InlineData("random", GameFile, "var r = new Random(5);", true)]
    [InlineData("random", GameFile, "var r = new System.Random();", true)]
    [InlineData("random", GameFile, "private static Random _r = new(7);", true)]
    [InlineData("random", GameFile, "var x = Random.Shared.Next();", true)]
    [InlineData("random", GameFile, "int Draw(Random draw) => draw.Next(3);", false)]
    [InlineData("random", SourceWalls.RandomSource, "private static Random _r = new(7);", false)]
    [InlineData("network", GameFile, "using System.Net.Sockets;", true)]
    [InlineData("network", GameFile, "var c = new HttpClient();", true)]
    [InlineData("network", GameFile, "using var p = new Ping();", true)]
    [InlineData("network", GameFile, "var s = new Socket(a, b, c);", true)]
    [InlineData("network", GameFile, "AppConfig.PingIpAddress = address;", false)]
    public void A_wall_catches_its_breach_and_nothing_else(string wallName, string path, string code, bool breached)
    {
        // Single throws on an unknown or doubled name, so a misspelt row fails rather than testing
        // nothing.
        var wall = SourceWalls.All.Single(w => w.Name == wallName);
        Assert.Equal(breached, wall.Breaches(path, CodeText.Strip(code)).Any());
    }

    [Fact]
    public void A_breach_is_reported_with_its_file_and_line()
    {
        var wall = SourceWalls.All.Single(w => w.Name == "clock");
        // The first line's comment must not count, which Assert.Single shows, yet its line break
        // must survive stripping: the breach stands on the third line and has to be reported as 3.
        var breach = Assert.Single(wall.Breaches(GameFile, CodeText.Strip("// DateTime.Now\nvar a = 1;\nvar t = DateTime.Now;\n")));
        Assert.StartsWith(GameFile + ":3: DateTime.Now", breach);
    }

    /// <summary>
    /// The rows spell out who may name what. Storage may use its own ConfigTable, but no type
    /// declared under games or screens. A game may use its own types, storage's, and those directly
    /// in the games folder such as WeightedNum, but not another game's. AStar, declared in rush, is
    /// allowed to merge and refused to ten. The typeof(Type) row shows that a nested type's name is
    /// not held against a file, while the outer GridPiecesSet is.
    /// </summary>
    [Theory]
    [InlineData("src/Plinthbox/storage/Store.cs", "var s = new NRushGameData();", "src/Plinthbox/storage/Store.cs:1: NRushGameData")]
    [InlineData("src/Plinthbox/storage/Store.cs", "UIDLevelUp.Show(1, 2);", "src/Plinthbox/storage/Store.cs:1: UIDLevelUp")]
    [InlineData("src/Plinthbox/storage/Store.cs", "var t = new ConfigTable<int>();", null)]
    [InlineData("src/Plinthbox/storage/Store.cs", "var w = new WeightedNum();", "src/Plinthbox/storage/Store.cs:1: WeightedNum")]
    [InlineData("src/Plinthbox/games/rush/A.cs", "\n NMergeGameData.Instance.Init();", "src/Plinthbox/games/rush/A.cs:2: NMergeGameData")]
    [InlineData("src/Plinthbox/games/rush/A.cs", "var w = new WeightedNum();", null)]
    [InlineData("src/Plinthbox/games/rush/A.cs", "var g = new ConfigTable<int>();", null)]
    [InlineData("src/Plinthbox/games/merge/A.cs", "var path = new AStar(grid);", null)]
    [InlineData("src/Plinthbox/games/merge/A.cs", "var r = new RushBoard();", "src/Plinthbox/games/merge/A.cs:1: RushBoard")]
    [InlineData("src/Plinthbox/games/ten/A.cs", "var path = new AStar(grid);", "src/Plinthbox/games/ten/A.cs:1: AStar")]
    [InlineData("src/Plinthbox/storage/Store.cs", "var t = typeof(Type);", null)]
    [InlineData("src/Plinthbox/storage/Store.cs", "var k = GridPiecesSet.Type.Row;", "src/Plinthbox/storage/Store.cs:1: GridPiecesSet")]
    [InlineData("src/Plinthbox/games/ten/A.cs", "// NRushGameData is not ours\nvar s = \"NRushGameData\";", null)]
    public void Storage_and_games_keep_out_of_what_is_not_theirs(string path, string code, string? breach)
    {
        // A small program in which the declarations give each name its owner, written with
        // different modifiers and kinds: public, internal, struct, generic, and one indented
        // inside a namespace block. The piece under test is added last under its own path; that
        // path must differ from the ones above, since an indexer entry silently replaces an
        // earlier one with the same key.
        var files = new Dictionary<string, string>
        {
            ["src/Plinthbox/games/rush/NRushGameData.cs"] = "public sealed class NRushGameData : SingletonBase<NRushGameData> { }",
            ["src/Plinthbox/games/rush/AStar.cs"] = "public sealed class AStar { }",
            ["src/Plinthbox/games/rush/RushBoard.cs"] = "internal sealed class RushBoard { }",
            ["src/Plinthbox/games/merge/NMergeGameData.cs"] = "public sealed class NMergeGameData { }",
            ["src/Plinthbox/games/WeightedNum.cs"] = "public struct WeightedNum { }",
            ["src/Plinthbox/games/ten/GridPiecesSet.cs"] = "namespace Plinthbox\n{\n    public sealed class GridPiecesSet\n    {\n        public enum Type { Row }\n    }\n}",
            ["src/Plinthbox/screens/UIDLevelUp.cs"] = "public sealed class UIDLevelUp { }",
            ["src/Plinthbox/storage/ConfigTable.cs"] = "public sealed class ConfigTable<T> where T : class { }",
            [path] = CodeText.Strip(code),
        };
        var breaches = NameWalls.Breaches(files).ToList();
        // Null asks for no breach at all; otherwise exactly one is expected, so a second report
        // for the same piece fails too. The prefix leaves the rule's wording free to change.
        if (breach == null) Assert.Empty(breaches);
        else Assert.StartsWith(breach, Assert.Single(breaches));
    }
}
