using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Settings;

/// <summary>The widgets of one settings line.</summary>
public sealed record SettingLine(UIButton Button, UILabel Name, UILabel Value);
