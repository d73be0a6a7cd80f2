/*
 * Shows a number by putting digit sprites from NTenGameManager into two child Text components.
 * SetNum looks the children up on first use, then lays out one centred digit or a pair spread
 * around the centre.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>A one- or two-digit display made of its first two children.</summary>
public sealed class NTenGameNum : Component
{
    public const float TWO_DIGIT_OFFSET = 0.12f;

    public Text? spriteRend1;
    public Text? spriteRend2;
    public Transform? transRend1;
    public Transform? transRend2;
    public SceneObject? objRend2;
    public bool isInit;

    private void Init()
    {
        if (isInit) return;
        // Set before the child check, so a display with too few children logs its error once and
        // later SetNum calls return early on the null texts.
        isInit = true;
        if (Owner.Children.Count < 2)
        {
            Logger.Error($"NTenGameNum on '{Owner.Path}' needs two digit children");
            return;
        }
        transRend1 = Owner.Children[0].Transform;
        transRend2 = Owner.Children[1].Transform;
        objRend2 = Owner.Children[1];
        spriteRend1 = transRend1.Owner.GetComponent<Text>();
        spriteRend2 = transRend2.Owner.GetComponent<Text>();
    }

    /// <summary>
    /// Meant for 0 to 99, as the tens index is num / 10: 47 puts 4 at x -0.12 and 7 at x 0.12,
    /// while 7 alone sits at x 0 with the second child hidden.
    /// </summary>
    public void SetNum(int num)
    {
        Init();
        if (spriteRend1 == null || spriteRend2 == null) return;
        var manager = NTenGameManager.Instance;
        if (num < 10)
        {
            spriteRend1.Value = manager.GetNumSpriteByIndex(num);
            transRend1!.LocalPosition = transRend1.LocalPosition with { X = 0f };
            objRend2!.SetActive(false);
            return;
        }
        spriteRend1.Value = manager.GetNumSpriteByIndex(num / 10);
        transRend1!.LocalPosition = transRend1.LocalPosition with { X = -TWO_DIGIT_OFFSET };
        spriteRend2.Value = manager.GetNumSpriteByIndex(num % 10);
        transRend2!.LocalPosition = transRend2.LocalPosition with { X = TWO_DIGIT_OFFSET };
        objRend2!.SetActive(true);
    }

    /// <summary>What the display shows, for checks: the visible digits in order.</summary>
    public string Shown => objRend2 is { ActiveSelf: true } ? spriteRend1?.Value + spriteRend2?.Value : spriteRend1?.Value ?? "";
}
