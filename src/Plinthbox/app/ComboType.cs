namespace Plinthbox;

/// <summary>How many lines one clearing pass took: one Good, two Great, more Perfect.</summary>
public enum ComboType
{
    None = 0,
    Good = 1,
    Great = 2,
    Perfect = 3,
}
