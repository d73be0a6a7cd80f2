/*
 * Holds the help text that GameLauncher.Run writes to standard output for --help, and to standard
 * error after the reason when the arguments are bad.
 */
namespace Plinthbox.Cli;

public static class CliUsage
{
    /// <summary>
    /// A plain constant with nothing filled in, so its facts are copies to keep in step by hand:
    /// the 60 frames and exit codes with GameLauncher, the flags and game names with CliParser, and
    /// the 720 x 1280 canvas with ScriptRunner.DesignToLayout, which subtracts half of each side
    /// (360 and 640). The indentation of the closing quotes is stripped from each line, and the
    /// blank line before them leaves one newline at the end, which is why callers use Write and not
    /// WriteLine.
    /// </summary>
    public const string Text = """
        Usage: Plinthbox [options]

        Opens the game in a portrait window. Mouse = touch, Esc = back, F11 = fullscreen.

        Options:
          --headless          run without a window (screenshots need a window)
          --frames N          quit after N frames (headless: 60 by default, or until the script ends)
          --screenshot PATH   save the last frame as a PNG; PATH ends in .png (not with --headless)
          --script FILE       play timed input from FILE (see below)
          --data-dir DIR      keep saves and logs in DIR instead of the per-user data folder
          --seed N            seed the random numbers (default: the clock)
          --platform NAME     run as the editor platform (editor) or the phone (android, the default)
          --offline           the device reports no network (to see the no-network page and refusals)
          --open GAME         enter GAME (rush, merge, puzzle, ten) on Easy once the hall is ready
          --autoplay          the game plays itself with legal moves
          --redraw-always     draw every frame, even when nothing on screen changes
          --help              show this text

        Script: one command a line; '#' starts a comment. Positions are in design units of the
        720 x 1280 canvas, x from the left, y from the top.
          wait SECONDS                 let SECONDS of real time pass
          tap X Y                      press and release at X Y
          drag X1 Y1 X2 Y2 SECONDS     press at X1 Y1, move to X2 Y2 over SECONDS, release
          key NAME                     press a key: escape, enter, space, f11, a-z, 0-9
          shot FILE.png                save the next drawn frame as a PNG (skipped when headless)
          quit                         end the run

        Ads and store purchases are simulated on this computer: no real ad is shown, no money
        changes hands and nothing is sent over the network.

        Exit codes: 0 done, 1 the window could not run or a screenshot could not be written,
        2 bad arguments or script, 3 no display.

        """;
}
