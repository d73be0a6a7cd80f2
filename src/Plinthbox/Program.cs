/*
 * Turns on the log's console echo, then returns the launcher's result as the exit code.
 */
using Plinthbox.Cli;
using Plinthbox.Engine;

namespace Plinthbox;

public static class Program
{
    public static int Main(string[] args)
    {
        Log.EchoToConsole = true;
        return GameLauncher.Run(args, Console.Out, Console.Error);
    }
}
