namespace Plinthbox;

/// <summary>The four games; stored in saved data and sent in events, so the numbers are fixed.</summary>
public enum GameName
{
    None = 0,
    NumTen = 1,
    NumRush = 2,
    NumPuzzle = 3,
    NumMerge = 4,
}
