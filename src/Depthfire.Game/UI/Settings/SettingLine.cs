using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI.Settings;

/// <summary>The widgets of one settings line.</summary>
public sealed record SettingLine(UIButton Button, UILabel Name, UILabel Value)
{
    /// <summary>Shows the line's name and its value between the marks that say left and right change it; a null value shows nothing.</summary>
    public void Show(string name, string? value)
    {
        Name.Text = name;
        Value.Text = value != null ? TextMarks.Lower + value + TextMarks.Raise : "";
    }
}
