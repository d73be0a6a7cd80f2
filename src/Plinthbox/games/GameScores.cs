namespace Plinthbox;

/// <summary>The score rule the games share: points add to the current score, and a new best goes to the profile too.</summary>
public static class GameScores
{
    public static void Add(ref int curtScore, ref int bestScore, int points)
    {
        curtScore += points;
        if (curtScore <= bestScore) return;
        bestScore = curtScore;
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.HighScore, curtScore);
    }
}
