namespace Plinthbox;

/// <summary>
/// Where the hall asks whether a task or an achievement step is ready to collect: the task and
/// achievement controllers answer. A test may put its own answer in for a moment.
/// </summary>
public static class HallRedPoints
{
    /// <summary>True when any task record is Available.</summary>
    public static Func<bool> AnyTaskAvailable { get; set; } = Task;

    /// <summary>True when the current step of one of the achievement kinds 0 to 5 is Available.</summary>
    public static Func<bool> AnyAchiveAvailable { get; set; } = Achive;

    internal static void Reset()
    {
        AnyTaskAvailable = Task;
        AnyAchiveAvailable = Achive;
    }

    private static bool Task() => GameMainData.Instance.IsTaskRedPoint();

    private static bool Achive() => GameMainData.Instance.IsAchiveRedPoint();
}
