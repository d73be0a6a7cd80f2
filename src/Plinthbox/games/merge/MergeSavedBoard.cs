using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The Merge board and queue as the saved game keeps them, read back with a check on every value.</summary>
public static class MergeSavedBoard
{
    public static void Save(int[,] map, List<int> born) =>
        NMergeGameData.Instance.UpdateMapAndBornList(MergeBoardText.FormatMap(map), MergeBoardText.FormatBorn(born));

    /// <summary>
    /// Fills the board and the queue from the saved strings; false, with both left as they were,
    /// when the queue is empty (the game had ended) or a string cannot be read, which is logged in
    /// one line and kept aside, so that the caller starts on the preset board and saves it without
    /// losing what was there.
    /// </summary>
    public static bool TryLoad(NMergeGameInfo info, int[,] map, List<int> born)
    {
        var slots = new List<int>(new int[born.Count]);
        if (!MergeBoardText.TryParseBorn(info.born_list_str, slots, out var error)) return Refuse(error);
        if (slots.TrueForAll(n => n == 0)) return false;
        var cells = new int[MergeBoard.ROW, MergeBoard.COL];
        if (!MergeBoardText.TryParseMap(info.map_list_str, cells, out error)) return Refuse(error);
        Array.Copy(cells, map, MergeBoard.COUNT);
        for (var i = 0; i < born.Count; i++) born[i] = slots[i];
        return true;
    }

    private static bool Refuse(string error)
    {
        Log.Error($"Merge: the saved game cannot be read ({error}); a game starts on the preset board.");
        LocalDataManager.Instance.KeepAside(NMergeGameConfig.DATA_KEY, error);
        return false;
    }
}
