using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>A button that clicks audibly: its handlers run, then the click sound plays.</summary>
public class ToolButtonHelp : Button
{
    protected override void Click()
    {
        if (!IsActiveAndEnabled) return;
        base.Click();
        AudioControl.Instance.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);
    }
}
