using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Cli;

/// <summary>One line of an input script. Points are in design units: x from the left, y from the top.</summary>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line)
{
    public float Seconds { get; init; }

    /// <summary>Where a tap lands, or where a drag starts.</summary>
    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    public KeyCode Key { get; init; }

    public string Path { get; init; } = "";
}
