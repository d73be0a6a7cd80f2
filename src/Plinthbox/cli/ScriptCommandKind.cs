/*
 * Picks ScriptRunner's step; a kind without a case there, like Quit, ends the run.
 */
namespace Plinthbox.Cli;

public enum ScriptCommandKind
{
    Wait,
    Tap,
    Drag,
    Key,
    Shot,
    Quit,
}
