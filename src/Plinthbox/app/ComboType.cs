namespace Plinthbox;

/// <summary>The rating of one move's merges or clears, shared by the four games.</summary>
public enum ComboType
{
    None = 0,
    Good = 1,
    Great = 2,
    Perfect = 3,
}
