using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>One game of the hall: its icon, the title shown and the scene it plays in.</summary>
public sealed class GameCfgInfo
{
    public GameCfgInfo(Sprite? gameIcon, string gameName, string gameScene)
    {
        this.gameIcon = gameIcon;
        this.gameName = gameName;
        this.gameScene = gameScene;
    }

    public Sprite? gameIcon { get; }
    public string gameName { get; }
    public string gameScene { get; }
}
