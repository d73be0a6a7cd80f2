using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The look of Number Ten: rounded tiles with a soft shadow, one colour per number, bold centred digits.</summary>
public static class NTenTileArt
{
    public const float TILE = 0.96f;
    public const float SHADOW_DROP = 0.06f;

    public static readonly Color Gold = Palette.Accent(GameName.NumTen);
    public static readonly Color Slot = Palette.Slot;
    public static readonly Color Board = Palette.Board;
    public static readonly Color FaceText = Palette.TileText;

    public static Color NumberColor(int n) => Palette.Number(n);

    public static Sprite TileSprite(float size) => Sprite.Rounded("ten_tile", size * 100f, size * 100f, 0.2f);

    public static Image AddImage(SceneObject parent, string name, Sprite sprite, Color color, Vector2 offset = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(offset, 0f);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A tile and its shadow: the same shape, darker, a little lower.</summary>
    public static Image AddTile(SceneObject parent, string name, float size, Color color)
    {
        var sprite = TileSprite(size);
        AddImage(parent, name + "_shadow", sprite, Palette.Shadow, new Vector2(0f, -SHADOW_DROP));
        return AddImage(parent, name, sprite, color);
    }

    /// <summary>World text: the layout rectangle is scaled down so that font sizes read in hundredths of a world unit.</summary>
    public static Text AddText(SceneObject parent, string name, string value, float fontSize, Color color, Vector2 offset = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(offset, 0f);
        o.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }
}
