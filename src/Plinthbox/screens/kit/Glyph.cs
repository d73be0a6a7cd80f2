namespace Plinthbox.Kit;

/// <summary>The icons the game draws itself, from shapes.</summary>
public enum Glyph
{
    Coin,
    Star,
    Trophy,
    TaskList,
    ShopBag,
    Gear,
    Close,
    Play,
    Pause,
    Home,
    Restart,
    Video,
    Hammer,
    Bomb,
    Undo,
    Bulb,
    Lock,
    Check,
    Heart,
    Arrow,
    SoundOn,
    SoundOff,
    Vibration,
    Plus,
}
