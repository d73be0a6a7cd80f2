/*
 * Holds the real sources against the token walls and the name walls, and the project files against
 * their allowed references. The tree is found by walking up from the test's folder, so the tests
 * need the checkout around them.
 */
namespace Plinthbox.Tests.Walls;

public class SourceWallsTests
{
    private static readonly SourceTree Tree = SourceTree.Find();

    public static TheoryData<string> WallNames => new(SourceWalls.All.Select(w => w.Name));

    [Theory]
    [MemberData(nameof(WallNames))]
    public void Wall_holds_over_the_sources(string wallName)
    {
        var wall = SourceWalls.All.Single(w => w.Name == wallName);
        var files = Tree.Files("src");
        // A listing that missed the sources would yield no breaches and pass, so one known file
        // must be in it.
        Assert.Contains(SourceWalls.HostClock, files);
        var breaches = files.SelectMany(path => wall.Breaches(path, Tree.Code(path))).ToList();
        Assert.True(breaches.Count == 0, string.Join(Environment.NewLine, breaches));
    }

    [Fact]
    public void Storage_knows_no_game_or_screen_and_games_keep_to_themselves()
    {
        // All files go in as one map, because a name used in one file is judged by where another
        // declares it.
        var code = Tree.Files("src/Plinthbox").ToDictionary(path => path, Tree.Code);
        var breaches = NameWalls.Breaches(code).ToList();
        Assert.True(breaches.Count == 0, string.Join(Environment.NewLine, breaches));
    }

    /// <summary>
    /// Keeps an exemption from outliving its reason: a moved file makes the read throw, and work
    /// moved elsewhere fails the assertion.
    /// </summary>
    [Theory]
    [InlineData(SourceWalls.WindowLauncher, "RaylibRunner")]
    [InlineData(SourceWalls.HostClock, "DateTime.UtcNow")]
    [InlineData(SourceWalls.RandomSource, "new(")]
    public void The_files_a_wall_lets_through_exist_and_do_that_work(string path, string work) =>
        Assert.Contains(work, Tree.Code(path));

    [Fact]
    public void Only_the_raylib_project_references_the_raylib_package_and_the_engine_host_references_nothing()
    {
        // Read, not Code, because the quoted package name is literal text that stripping would
        // blank.
        var withRaylib = Tree.Files("src", "*.csproj").Where(p => Tree.Read(p).Contains("\"Raylib-cs\"", StringComparison.Ordinal));
        Assert.Equal(["src/Plinthbox.Engine.Raylib/Plinthbox.Engine.Raylib.csproj"], withRaylib);
        Assert.DoesNotContain("Reference ", Tree.Read("src/Plinthbox.Engine/Plinthbox.Engine.csproj"));
    }
}
