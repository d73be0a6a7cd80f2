using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The game registry and its lookups, and the coin pile for an amount.</summary>
public sealed partial class GameMainManager
{
    public const string MISSING_KEY_WARNING = "当前字典不存在当前键对应的值：{0}";

    private readonly Dictionary<GameName, GameCfgInfo> dicGameCfgInfo = new(4);

    /// <summary>The registry, in the order of insertion.</summary>
    public IReadOnlyDictionary<GameName, GameCfgInfo> Registry
    {
        get
        {
            if (dicGameCfgInfo.Count == 0) BuildRegistry();
            return dicGameCfgInfo;
        }
    }

    private void BuildRegistry()
    {
        dicGameCfgInfo.Clear();
        foreach (var (name, info) in GameCfgTable.Build(iconTypeArray)) dicGameCfgInfo[name] = info;
    }

    /// <summary>The game's entry; none for a name that is not a registered game, with a warning.</summary>
    public GameCfgInfo? GetGameInfoByName(GameName name)
    {
        if (Registry.TryGetValue(name, out var info)) return info;
        Log.Warning(string.Format(MISSING_KEY_WARNING, name));
        return null;
    }

    public string? GetGameSceneByType(GameName name) => GetGameInfoByName(name)?.gameScene;

    public string? GetGameNameByType(GameName name) => GetGameInfoByName(name)?.gameName;

    public Sprite? GetGameSpriteByType(GameName name) => GetGameInfoByName(name)?.gameIcon;

    private static GameName LastGame => GameMainData.Instance.PlyInfoData.last_game_name;

    public string? GetGameSceneCurt() => GetGameSceneByType(LastGame);

    public string? GetGameNameCurt() => GetGameNameByType(LastGame);

    public Sprite? GetGameSpriteCurt() => GetGameSpriteByType(LastGame);

    /// <summary>The small pile up to 99, the medium one up to 299, the large one from 300.</summary>
    public Sprite GetCoinSpriteByNum(int num) => num <= 99 ? coinTypeArray[0] : num <= 299 ? coinTypeArray[1] : coinTypeArray[2];
}
