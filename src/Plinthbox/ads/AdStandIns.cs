namespace Plinthbox;

// Stand-in for the hall controller, holding only what the ad control calls; the real class
// replaces this file.

/// <summary>Stand-in for the hall controller: records that the daily-reward check was asked for.</summary>
public sealed partial class GameMainManager : SingletonEngine<GameMainManager>
{
    public void ShowAwardDaily() => Logger.Info("GameMainManager (stand-in): the bottom banner and the daily reward check are not built yet.");
}
