namespace Plinthbox.Engine;

/// <summary>The mouse cursor the host asks for: a hand over something that clicks.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
}
