namespace Plinthbox.Tests.Walls;

/// <summary>The project's C# sources, found from the test's folder by walking up to the solution.</summary>
public sealed class SourceTree
{
    private SourceTree(string root) => Root = root;

    public string Root { get; }

    public static SourceTree Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Plinthbox.sln"))) return new SourceTree(dir.FullName);
        throw new InvalidOperationException($"No Plinthbox.sln above {AppContext.BaseDirectory}.");
    }

    /// <summary>Every file of the given kind under a folder, as paths relative to the root with '/' separators; build output aside.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*.cs") =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(Root, p).Replace('\\', '/'))
            .Where(p => !p.Split('/').Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal)
            .ToList();

    public string Read(string relativePath) => File.ReadAllText(Path.Combine(Root, relativePath));

    /// <summary>The file with comments and literal text blanked, so that line numbers still hold.</summary>
    public string Code(string relativePath) => CodeText.Strip(Read(relativePath));
}
