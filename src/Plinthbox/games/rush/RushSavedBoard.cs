using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The board and launcher as the saved game keeps them, read back with a check on every value.</summary>
public static class RushSavedBoard
{
    public static void Save(RushBoard map, List<int> born) =>
        NRushGameData.Instance.UpdateBlockAndBirthList(map.ToText(), RushBoardText.Write(born));

    /// <summary>
    /// Fills the board and the launcher from the saved strings. Strings this game did not write are
    /// logged in one line, kept aside and leave both empty, so that the caller starts a new board and
    /// saves it without losing what was there.
    /// </summary>
    public static bool TryLoad(NRushGameInfo info, RushBoard map, List<int> born)
    {
        if (!map.TryLoad(info.map_list_str, out var reason)
            || !RushBoardText.TryRead(info.born_list_str, RushLauncher.SLOTS, out var slots, out reason)
            || !HasWaitingNumber(slots, out reason))
        {
            Log.Error($"Rush: the saved board cannot be read ({reason}); a new board starts.");
            LocalDataManager.Instance.KeepAside(NRushGameConfig.DATA_KEY, reason);
            map.Clear();
            return false;
        }
        for (var i = 0; i < RushLauncher.SLOTS; i++) born[i] = slots[i];
        return true;
    }

    private static bool HasWaitingNumber(int[] slots, out string reason)
    {
        var waiting = slots[RushLauncher.MIDDLE] > 0;
        reason = waiting ? "" : "the launcher holds no waiting number";
        return waiting;
    }
}
