using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// Calls <see cref="onClick"/> when a press that began on it is released over it. While held it keeps the
/// pointer, so dragging off and releasing elsewhere clicks nothing. Tints its target graphic by state.
/// A button that is not <see cref="interactable"/> still stops the pointer but never clicks.
/// </summary>
public sealed class UIButton : UIWidget
{
    public readonly List<Action> onClick = [];

    public bool interactable = true;

    public Rgba NormalTint = new(200, 200, 200);

    public Rgba HoverTint = new(235, 235, 235);

    public Rgba PressedTint = Rgba.White;

    public Rgba DisabledTint = new(110, 110, 110, 180);

    /// <summary>The graphic the tints go to; the first graphic on this object unless set.</summary>
    public UIGraphic? TargetGraphic;

    private bool targetLooked;
    private bool pressed;
    private bool pointerOver;
    private int builtListeners;

    /// <summary>Held down with the pointer over it.</summary>
    public bool IsPressed => pressed && pointerOver;

    public Rgba CurrentTint => !interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    internal override bool TakesPointer => true;

    protected internal override Component? KeepBuilt()
    {
        var copy = (UIButton)base.KeepBuilt()!;
        copy.builtListeners = onClick.Count; // the list itself is shared with the copy
        return copy;
    }

    /// <summary>Back as built: the template's tints and target, unpressed, and only the listeners it added.</summary>
    protected internal override void PutBackBuilt(Component built)
    {
        base.PutBackBuilt(built);
        var b = (UIButton)built;
        onClick.RemoveRange(b.builtListeners, onClick.Count - b.builtListeners);
        (interactable, NormalTint, HoverTint, PressedTint, DisabledTint) = (b.interactable, b.NormalTint, b.HoverTint, b.PressedTint, b.DisabledTint);
        (TargetGraphic, targetLooked, pressed, pointerOver) = (b.TargetGraphic, b.targetLooked, b.pressed, b.pointerOver);
    }

    /// <summary>Runs the click listeners, as a release over the button does (keyboard and pad shortcuts).</summary>
    public void Click()
    {
        if (!interactable)
        {
            return;
        }

        for (int i = 0; i < onClick.Count; i++)
        {
            onClick[i]();
        }
    }

    internal override void PointerDown(Vector2 canvas)
    {
        pressed = interactable;
        pointerOver = true;
    }

    internal override void PointerMove(Vector2 canvas, bool inside)
    {
        pointerOver = inside;
        pressed &= interactable;
    }

    internal override void PointerUp(Vector2 canvas, bool inside)
    {
        bool click = pressed && inside && interactable;
        pressed = false;
        pointerOver = false;
        if (click)
        {
            Click();
        }
    }

    internal override void PointerCancel()
    {
        pressed = false;
        pointerOver = false;
    }

    internal override void PrepareDraw()
    {
        if (TargetGraphic == null && !targetLooked)
        {
            targetLooked = true;
            TargetGraphic = GetComponent<UIGraphic>();
        }

        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = CurrentTint;
        }
    }
}
