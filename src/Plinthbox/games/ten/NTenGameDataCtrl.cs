namespace Plinthbox;

/// <summary>The saved Ten game in memory and the text of its undo snapshot (empty when there is none).</summary>
public sealed class NTenGameDataCtrl
{
    public NTenGameInfo gameInfo = new();
    public string lastGameInfoJsonStr = "";
}
