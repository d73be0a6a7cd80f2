using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// Clicks when pressed and released over it. While pressed it shrinks slightly and darkens its
/// image, so the press can be seen.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedScale = 0.94f;
    private const float PressedShade = 0.8f;

    private bool _pressed;
    private Vector3 _restScale;
    private Color _restColor;

    public ClickEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The image shaded while pressed; the object's own image when not set.</summary>
    public Image? TargetImage { get; set; }

    public bool IsPressed => _pressed;

    /// <summary>True when a tap would click it: interactable, and no group above it says otherwise.</summary>
    public bool IsInteractable => CanClick();

    private bool CanClick()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var o = Owner; o != null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!CanClick() || _pressed) return;
        _pressed = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
        var img = TargetImage ?? GetComponent<Image>();
        if (img != null)
        {
            _restColor = img.Color;
            img.Color = img.Color.Scaled(PressedShade);
        }
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerClick(PointerEvent e)
    {
        if (CanClick()) Click();
    }

    /// <summary>A click from the keyboard: runs when a tap would click the button, and says whether it did.</summary>
    public bool Press()
    {
        if (!CanClick()) return false;
        Click();
        return true;
    }

    /// <summary>Runs the click as a tap would.</summary>
    protected virtual void Click() => OnClick.Invoke();

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        Transform.LocalScale = _restScale;
        var img = TargetImage ?? GetComponent<Image>();
        if (img != null) img.Color = _restColor;
    }

    protected internal override void OnDisable() => Release();

    /// <summary>The copy starts with no click handlers: the original's act on the original's world.</summary>
    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (Button)target;
        t.Interactable = Interactable;
        t.TargetImage = tree.Map(TargetImage);
    }
}
