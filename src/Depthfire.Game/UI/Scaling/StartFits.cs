using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;

namespace Depthfire.Game.UI.Scaling;

/// <summary>The title's screen and the battle's start view ("Canvas/StartView" in either scene) at a larger size.</summary>
internal static class StartFits
{
    public static void Start(SceneObject view, float s)
    {
        if (s == 1f)
        {
            return; // put back as built already
        }

        ScreenFits.Virtual(view, s);
        Vector2 room = ScreenFits.Room(s);
        if (view.Find("Menu") != null)
        {
            TitleMenuLayout.Place(view, room.X, room.Y);
            return;
        }

        // The battle's: the key hints wrap to the narrower width, over three lines, and the band rises above them.
        if (view.Find("HintTxt")?.GetComponent<UILabel>() is UILabel hint)
        {
            hint.Wrap = true;
            ScreenFits.Put(view, "HintTxt", new Vector2(0, 6), new Vector2(room.X - 40f, 86));
        }

        ScreenFits.Put(view, "Band", new Vector2(0, 96));
        ScreenFits.Put(view, "ClickToStartTxt", new Vector2(0, 176));
        ScreenFits.Put(view, "HighestScoreTxt", new Vector2(0, 126));
    }
}
