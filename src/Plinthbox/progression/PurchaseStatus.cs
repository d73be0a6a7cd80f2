namespace Plinthbox;

/// <summary>Whether a one-time shop offer was bought; saved, so the numbers are fixed.</summary>
public enum PurchaseStatus
{
    Undone = 0,
    Completed = 1,
}
