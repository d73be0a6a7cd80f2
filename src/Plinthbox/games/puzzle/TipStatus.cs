namespace Plinthbox;

/// <summary>Which Puzzle prop mode is armed.</summary>
public enum TipStatus
{
    None = 0,
    /// <summary>The dots that can start a chain are highlighted.</summary>
    Light = 1,
    /// <summary>The hammer is armed: the next tap removes a dot.</summary>
    Remove = 2,
}
