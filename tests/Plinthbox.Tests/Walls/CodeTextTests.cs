/*
 * Pins down which parts of C# source CodeText.Strip blanks and which it keeps. The theory compares
 * words only, after Squeeze has collapsed the blanks, so the second test checks the raw result for
 * length and line count.
 */
namespace Plinthbox.Tests.Walls;

public class CodeTextTests
{
    /// <summary>
    /// Most cases hide a name such as DateTime.Now in text that must vanish; those with holes show
    /// that code inside a string survives while escaped braces and format specs go.
    /// </summary>
    [Theory]
    [InlineData("a // DateTime.Now", "a")]
    [InlineData("a /* DateTime.Now */ b", "a b")]
    [InlineData("s = \"DateTime.Now\";", "s = ;")]
    [InlineData("s = \"a \\\" DateTime.Now\";", "s = ;")]
    [InlineData("s = @\"a \"\" DateTime.Now\";", "s = ;")]
    [InlineData("s = $\"at {DateTime.Now:HH:mm} {{DateTime.Now}}\";", "s = DateTime.Now ;")]
    [InlineData("s = $\"{Pick(\"DateTime.Now\", x)}\";", "s = Pick( , x) ;")]
    [InlineData("s = $@\"{a}\"\"Stopwatch\"\"\";", "s = a ;")]
    [InlineData("s = \"\"\"\n Stopwatch \" \"\" \n\"\"\";", "s = ;")]
    [InlineData("s = $$\"\"\"{{{b}}} {c}\"\"\";", "s = b ;")]
    [InlineData("c = '\"'; d = '\\''; e = Stopwatch", "c = ; d = ; e = Stopwatch")]
    [InlineData("x = \"// not a comment\"; y = Stopwatch", "x = ; y = Stopwatch")]
    [InlineData("/* \"unclosed string\n */ Stopwatch", "Stopwatch")]
    public void Comments_and_literal_text_are_blanked_and_code_is_kept(string source, string code) =>
        Assert.Equal(code, Squeeze(CodeText.Strip(source)));

    [Fact]
    public void Line_breaks_and_length_are_kept_so_lines_still_count()
    {
        const string source = "a /* one\ntwo */ b \"x\"\n// three\nc";
        var stripped = CodeText.Strip(source);
        Assert.Equal(source.Length, stripped.Length);
        Assert.Equal(source.Split('\n').Length, stripped.Split('\n').Length);
        Assert.Equal(4, TokenWall.LineOf(stripped, stripped.IndexOf('c')));
    }

    private static string Squeeze(string text) => string.Join(' ', text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
}
