namespace Plinthbox.Cli;

/// <summary>A script that cannot be read or has a bad line; the message names the file and line.</summary>
public sealed class ScriptException(string message) : Exception(message);
