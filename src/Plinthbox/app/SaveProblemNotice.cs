namespace Plinthbox;

/// <summary>
/// Tells the player with a top tip when progress stops being saved and when it is saved again. The
/// store only raises the events, since storage knows no screen.
/// </summary>
public sealed class SaveProblemNotice : IDisposable
{
    public const string CannotSaveTip = "Progress cannot be saved right now.";
    public const string SavingAgainTip = "Progress is being saved again.";

    private readonly LocalDataManager _store;

    public SaveProblemNotice(LocalDataManager store)
    {
        _store = store;
        _store.SavingFailed += OnSavingFailed;
        _store.SavingResumed += OnSavingResumed;
    }

    public void Dispose()
    {
        _store.SavingFailed -= OnSavingFailed;
        _store.SavingResumed -= OnSavingResumed;
    }

    // The cause is in the log; the player only needs to know that progress is at risk.
    private static void OnSavingFailed(string reason) => UIDTopTips.Show(CannotSaveTip);

    private static void OnSavingResumed() => UIDTopTips.Show(SavingAgainTip);
}
