/*
 * Connects the controls page's widgets to its actions and draws them from the current bindings,
 * mode and language. Open calls Wire first, then Refresh, which fills the texts and the message
 * and is called again by BeginCapture, Offer and ResolveConflict. While browsing, OnFrame runs
 * FollowPointer and repeats Refresh when the bindings, input device or language differ from those
 * last drawn; in each mode it ends with ShowSlotFocus. A row's index doubles as its InputAction
 * value and its menu position, so the three must stay in step.
 */
using System.Globalization;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI.Settings;

// What the controls page shows: its lines wired to the menu, the focused slot, the texts and the message.
public sealed partial class ControlsScreen
{
    /// <summary>
    /// Runs at each Open but adds the handlers once, as a second pass would make one click fire
    /// twice. With no menu it leaves wired false, so a later Open can still connect the page.
    /// </summary>
    private void Wire()
    {
        if (wired || menu == null)
        {
            return;
        }

        wired = true;
        menu.onBack = Close;
        for (int r = 0; r < rows.Count; r++)
        {
            var action = (InputAction)r;
            ControlsRow row = rows[r];
            // Reads column at the click, not at wiring, so the line's button binds whichever slot
            // has the focus then.
            row.Button.onClick.Add(() => BeginCapture(action, column));
            for (int s = 0; s < row.slots.Count; s++)
            {
                // A for loop shares one s between its passes; without this copy each handler would
                // see the final count.
                int slot = s;
                row.slots[s].onClick.Add(() => BeginCapture(action, slot));
            }

            // Rows join the menu before Reset and Back, which keeps menu position r equal to row
            // r. Steps stop at the ends: left from column 0 gives -1, clamped to 0.
            menu.Add(row.Button, d => column = Math.Clamp(column + d, 0, BindingSet.SlotsPerAction - 1));
        }

        if (resetButton != null)
        {
            resetButton.onClick.Add(ResetToDefaults);
            menu.Add(resetButton);
        }

        if (backButton != null)
        {
            backButton.onClick.Add(Close);
            menu.Add(backButton);
        }
    }

    /// <summary>
    /// The pointer takes the focus only when it reaches another slot while moving or pressed, so a
    /// mouse resting on a slot does not pull back a focus moved by keys or pad.
    /// </summary>
    private void FollowPointer()
    {
        bool moved = Scene.Input.Pointer != lastPointer || Scene.Input.PointerPressed;
        lastPointer = Scene.Input.Pointer;
        UIButton? hovered = null;
        for (int r = 0; r < rows.Count && hovered == null; r++)
        {
            for (int s = 0; s < rows[r].slots.Count && hovered == null; s++)
            {
                if (rows[r].slots[s].IsHovered)
                {
                    hovered = rows[r].slots[s];
                    if (hovered != lastHovered && moved)
                    {
                        menu?.FocusOn(r);
                        column = s;
                    }
                }
            }
        }

        lastHovered = hovered;
    }

    private void ShowSlotFocus()
    {
        // Without a menu, -1 matches no row and the slots all get the plain edge.
        int focusRow = menu?.Focus ?? -1;
        for (int r = 0; r < rows.Count; r++)
        {
            for (int s = 0; s < rows[r].slots.Count; s++)
            {
                UIImage? box = rows[r].slots[s].GetComponent<UIImage>();
                if (box != null)
                {
                    bool focused = r == focusRow && s == column;
                    box.OutlineColor = focused ? SlotFocus : SlotEdge;
                    box.OutlineThickness = focused ? 3f : 1f;
                }
            }
        }
    }

    private void Refresh()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        LaunguageType lang = lm?.launguage ?? LaunguageType.English;
        SetText(title, Txt(DesktopTextKeys.ControlsTitle));
        SetText(keysHeader, Txt(DesktopTextKeys.ColKeys));
        SetText(padHeader, Txt(DesktopTextKeys.ColPad));
        SetText(resetButton?.SceneObject.Find("Txt")?.GetComponent<UILabel>(), Txt(DesktopTextKeys.CtlReset));
        SetText(backButton?.SceneObject.Find("Txt")?.GetComponent<UILabel>(), Txt(DesktopTextKeys.MenuBack));
        BindingSet binds = Binds;
        for (int r = 0; r < rows.Count; r++)
        {
            var action = (InputAction)r;
            rows[r].Name.Text = Txt(ActionNames.Key(action));
            for (int s = 0; s < rows[r].slotLabels.Count; s++)
            {
                // Only a capture covers the old bind with the waiting mark; during a conflict the
                // slot still shows it, because nothing is assigned until Apply.
                bool waiting = State == Mode.Capture && Target == (action, s);
                rows[r].slotLabels[s].Text = waiting ? TextMarks.Waiting : BindNames.Of(binds.Get(action, s), lang);
            }
        }

        // These three record what was drawn, for OnFrame to compare. hintDevice must be set before
        // MessageText, which chooses key or pad prompts by it.
        hintVersion = binds.Version;
        shownLanguage = lm?.Version ?? -1;
        hintDevice = controls?.LastDevice ?? InputDevice.KeyboardMouse;
        SetText(message, MessageText(lm, binds, lang));
    }

    private string MessageText(LaunguageManager? lm, BindingSet binds, LaunguageType lang)
    {
        bool pad = Prompts.UsesPad(hintDevice);
        switch (State)
        {
            case Mode.Capture:
                return string.Format(CultureInfo.InvariantCulture, Txt(DesktopTextKeys.CtlCapture), Txt(ActionNames.Key(Target.Action)));
            // Looks the conflict up again to name the action holding the bind; if none is found,
            // the target's own action stands in.
            case Mode.Conflict:
                (InputAction other, _) = binds.FindConflict(Target.Action, Target.Slot, Pending) ?? (Target.Action, 0);
                return string.Format(
                    CultureInfo.InvariantCulture,
                    Txt(DesktopTextKeys.CtlConflict),
                    BindNames.Of(Pending, lang),
                    Txt(ActionNames.Key(other)),
                    Prompts.First(binds, InputAction.Confirm, pad, lang),
                    Prompts.First(binds, InputAction.Back, pad, lang));
            // Without a language manager Txt would give the bare key, so the hint stays empty.
            default:
                return lm == null ? "" : string.Format(
                    CultureInfo.InvariantCulture,
                    Txt(DesktopTextKeys.CtlHint),
                    Prompts.First(binds, InputAction.Confirm, pad, lang),
                    Prompts.First(binds, InputAction.Back, pad, lang));
        }
    }

    private static string Txt(string key) => LaunguageManager._instance?.DesktopTxt(key) ?? key;

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
