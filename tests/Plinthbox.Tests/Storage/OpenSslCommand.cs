/*
 * Looks for openssl once, when the class is first used, and keeps the result in Path, which
 * OpenSslFactAttribute reads to skip tests. Run starts it as a child process, feeds it the input
 * and returns its standard output. A missing command throws, and a nonzero exit code fails the
 * test with the error text.
 */
using System.Diagnostics;

namespace Plinthbox.Tests.Storage;

/// <summary>Runs the openssl command found on the PATH, as an outside tool would read or make store files.</summary>
public static class OpenSslCommand
{
    public static string? Path { get; } = Find();

    public static string Run(string stdin, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path ?? throw new InvalidOperationException("openssl is not installed"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.StandardInput.Write(stdin);
        // Closing the input marks its end; a command that reads to the end would otherwise wait
        // forever.
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "openssl failed: " + error);
        return output;
    }

    private static string? Find()
    {
        var names = OperatingSystem.IsWindows() ? new[] { "openssl.exe" } : new[] { "openssl" };
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        // Folders are tried in PATH order, and null means none held the command.
        return folders.SelectMany(folder => names.Select(name => System.IO.Path.Combine(folder, name))).FirstOrDefault(File.Exists);
    }
}
