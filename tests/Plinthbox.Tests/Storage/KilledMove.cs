namespace Plinthbox.Tests.Storage;

/// <summary>
/// Kills a game during one move at each write the move makes (the store fails from that write on,
/// as if the process had died there) and checks what a new process resumes from: the game's saved
/// record as it was before the move or as it is after it, never part of each.
/// </summary>
internal static class KilledMove
{
    /// <param name="key">the game's record</param>
    /// <param name="run">a new run over a new folder, brought to just before the move, the same every time</param>
    /// <param name="move">the move, played to its end</param>
    /// <param name="restart">a new process over the run's folder</param>
    public static void ResumesWholeOrNothing<T>(string key, Func<T> run, Action<T> move, Action<T> restart) where T : IDisposable
    {
        string Resumed(T f)
        {
            restart(f);
            return LocalDataManager.Instance.ReadTextFile(key);
        }

        string before;
        using (var f = run()) before = Resumed(f);
        string after;
        int writes;
        using (var f = run())
        {
            var log = new WriteLog();
            LocalDataManager.Instance.Disk = log;
            move(f);
            writes = log.Files.Count;
            Assert.Equal(1, log.Of(key));
            after = Resumed(f);
        }
        Assert.NotEqual(before, after);

        for (var n = 1; n <= writes; n++)
        {
            using var f = run();
            FailingDisk.Install().FailFrom(n);
            move(f);
            var resumed = Resumed(f);
            Assert.True(resumed == before || resumed == after,
                $"killed before write {n} of {writes}, the saved record is neither the one before the move nor the one after it:\n{resumed}\nbefore:\n{before}\nafter:\n{after}");
        }
    }
}
