using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>A coin pile image that grows with the amount, and the amount beside it in its child "_textCoin".</summary>
public class TextGoldCoin : Component
{
    public bool isInit;
    private Image? _image;
    private Text? _text;

    public void SetNum(int num)
    {
        if (!isInit)
        {
            isInit = true;
            _image = GetComponent<Image>();
            _text = Owner.FindChild("_textCoin")?.GetComponent<Text>();
            if (_image == null) Logger.Error($"TextGoldCoin on '{Owner.Path}' has no image.");
            if (_text == null) Logger.Error($"TextGoldCoin on '{Owner.Path}' has no text child \"_textCoin\".");
        }
        if (_image != null)
        {
            _image.Sprite = GameMainManager.Instance.GetCoinSpriteByNum(num);
            _image.SetNativeSize();
        }
        if (_text != null) _text.Value = EngineHelper.GetFormatNumWithK(num);
    }
}
