namespace Plinthbox.Engine;

/// <summary>
/// Marks static state that deliberately outlives the process resets the tests run, for example a
/// cache of deterministic results that is costly to rebuild. The reason says why keeping it is safe.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
public sealed class ProcessWideAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
