namespace Plinthbox;

/// <summary>The five launcher slots; only the middle one holds a number, the block waiting to be launched.</summary>
public sealed class RushLauncher
{
    public const int SLOTS = 5;
    public const int MIDDLE = 2;
    private const int GUIDE_NUMBER = 2;

    public readonly List<int> bornNumList = [0, 0, 0, 0, 0];

    public int Waiting => bornNumList[MIDDLE];

    public void Reset()
    {
        for (var i = 0; i < SLOTS; i++) bornNumList[i] = 0;
    }

    /// <summary>During the guide always 2; after it a draw from the number table, repeated while it yields 0.</summary>
    public void Fill(bool isFinishGuide, Random random)
    {
        if (!isFinishGuide)
        {
            bornNumList[MIDDLE] = GUIDE_NUMBER;
            return;
        }
        int number;
        do number = NRushGameData.Instance.GetRandomNum(random);
        while (number == 0);
        bornNumList[MIDDLE] = number;
    }
}
