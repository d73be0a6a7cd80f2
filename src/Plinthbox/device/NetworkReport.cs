namespace Plinthbox;

/// <summary>Reads the plug-in's network report: a decimal whole number, greater than 0 when connected.</summary>
public static class NetworkReport
{
    public const string Connected = "1";
    public const string Offline = "0";

    /// <summary>Connected only for a non-empty decimal integer above 0; empty, non-numeric, 0 or negative mean offline.</summary>
    public static bool IsConnected(string? netRes)
    {
        if (string.IsNullOrEmpty(netRes)) return false;
        var start = netRes[0] is '+' or '-' ? 1 : 0;
        if (start == netRes.Length) return false;
        var anyAboveZero = false;
        for (var i = start; i < netRes.Length; i++)
        {
            var c = netRes[i];
            if (c is < '0' or > '9') return false;
            if (c != '0') anyAboveZero = true;
        }
        // Compared by digits, so that a number too long for any integer type still reads by its sign.
        return anyAboveZero && netRes[0] != '-';
    }
}
