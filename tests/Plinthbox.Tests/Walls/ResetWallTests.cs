/*
 * Tests the wall that keeps tests from resetting process state member by member: over the real
 * test sources, on single lines of code, and on the reader that takes statements from the reset's
 * body. The wall is built from the system's types and the reset's own source, so what it forbids
 * changes along with them. Code is stripped of comments and literals before it is matched.
 */
namespace Plinthbox.Tests.Walls;

public class ResetWallTests
{
    private const string TestFile = "tests/Plinthbox.Tests/Rush/X.cs";

    /// <summary>
    /// Has to stand before Wall: static initializers run in textual order, and Build would
    /// otherwise get a null tree.
    /// </summary>
    private static readonly SourceTree Tree = SourceTree.Find();
    private static readonly TokenWall Wall = ResetWall.Build(Tree);

    [Fact]
    public void No_test_outside_the_walls_resets_process_state_member_by_member()
    {
        var files = Tree.Files("tests");
        // A file known to exist must be listed, or an empty listing would pass as a clean one.
        Assert.Contains("tests/Plinthbox.Tests/Rush/RushFixture.cs", files);
        var breaches = files.SelectMany(path => Wall.Breaches(path, Tree.Code(path))).ToList();
        Assert.True(breaches.Count == 0, string.Join(Environment.NewLine, breaches));
    }

    /// <summary>
    /// The rows that pass mark the pattern's edges: Counted is no system type, Instant = true
    /// differs from the reset's own statement, ResetTetrimos takes an argument, and MyUIDTopTips
    /// has a word character before the forbidden name. A namespace in front does not hide a name,
    /// since a dot is no word character.
    /// </summary>
    [Theory]
    [InlineData(TestFile, "LocalDataManager.ResetInstance();", true)]
    [InlineData(TestFile, "GameMainData . ResetInstance ( );", true)]
    [InlineData(TestFile, "AudioControl.ResetInstance();", true)]
    [InlineData(TestFile, "CryptographyManager.ResetInstance();", true)]
    [InlineData(TestFile, "TTUIPage.Reset();", true)]
    [InlineData(TestFile, "UIDTopTips.Reset();", true)]
    [InlineData(TestFile, "UIDLevelUp.ResetShown();", true)]
    [InlineData(TestFile, "AppMain.ResetSwitches();", true)]
    [InlineData(TestFile, "AppConfig.Reset();", true)]
    [InlineData(TestFile, "Log.ResetListeners();", true)]
    [InlineData(TestFile, "EngineHost.ForgetCurrent();", true)]
    [InlineData(TestFile, "EngineProcessState.ResetForTests();", true)]
    [InlineData(TestFile, "Plinthbox.UIDTopTips.Reset();", true)]
    [InlineData(TestFile, "NTenGridSys.instance = null;", true)]
    [InlineData(TestFile, "TutorialManager.instance=null;", true)]
    [InlineData(TestFile, "NTenTurnRunner.Instant = false;", true)]
    [InlineData("tests/Plinthbox.Tests/Pages/PageTest.cs", "TTUIRoot.Reset();", true)]
    [InlineData(TestFile, "ProcessState.ResetForTests();", false)]
    [InlineData(TestFile, "Counted.ResetInstance();", false)]
    [InlineData(TestFile, "NTenTurnRunner.Instant = true;", false)]
    [InlineData(TestFile, "NTenTurnRunner.Instant = instant;", false)]
    [InlineData(TestFile, "Assert.True(NTenGridSys.instance == null);", false)]
    [InlineData(TestFile, "b.Spawner.ResetTetrimos(true);", false)]
    [InlineData(TestFile, "EngineHelper.ResetTransform(t, true, true);", false)]
    [InlineData(TestFile, "MyUIDTopTips.Reset();", false)]
    [InlineData(TestFile, "// UIDTopTips.Reset();", false)]
    [InlineData(TestFile, "var s = \"UIDTopTips.Reset();\";", false)]
    [InlineData(ResetWall.WallsFolder + "ProcessStateTests.cs", "UIDTopTips.Reset();", false)]
    public void The_wall_catches_a_member_reset_and_nothing_else(string path, string code, bool breached) =>
        Assert.Equal(breached, Wall.Breaches(path, CodeText.Strip(code)).Any());

    [Fact]
    public void The_statements_of_the_reset_are_read_from_its_body_alone()
    {
        // The methods before and after hold statements of the same shape, so a reader that started
        // too early or ran past the closing brace would return A.Stay() or C.Stay().
        const string code = "class P\n{\n    static void Other() { A.Stay(); }\n    static void ResetForTests()\n    {\n        A.Reset();\n        B.instance = null;\n    }\n    static void After() { C.Stay(); }\n}";

        Assert.Equal(["A.Reset()", "B.instance = null"], ResetWall.Statements(code, "ResetForTests"));
    }
}
