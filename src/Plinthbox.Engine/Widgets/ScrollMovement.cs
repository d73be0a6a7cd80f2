namespace Plinthbox.Engine;

/// <summary>What a scroll view does past its ends: stretch and pull back, or stop dead.</summary>
public enum ScrollMovement
{
    Elastic,
    Clamped,
}
