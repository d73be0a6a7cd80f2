namespace Plinthbox;

/// <summary>
/// Where the hall asks whether a task or an achievement step is ready to collect. The task and
/// achievement records answer here once they are kept; until then nothing is ready and both points stay off.
/// </summary>
public static class HallRedPoints
{
    /// <summary>True when any task record is Available.</summary>
    public static Func<bool> AnyTaskAvailable { get; set; } = None;

    /// <summary>True when the current step of one of the achievement kinds 0 to 5 is Available.</summary>
    public static Func<bool> AnyAchiveAvailable { get; set; } = None;

    internal static void Reset()
    {
        AnyTaskAvailable = None;
        AnyAchiveAvailable = None;
    }

    private static bool None() => false;
}
