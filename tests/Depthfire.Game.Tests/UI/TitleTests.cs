/*
 * Follows the title screen from its first frame into the battle, once per language: the other
 * language's title is hidden, the call to action blinks, and a click changes the scene.
 */
using System.Numerics;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.UI;

public class TitleTests
{
    [Theory]
    [InlineData("en", "StartPicEN", "TitlePicCH")]
    [InlineData("zh", "StartPicCH", "TitlePicEN")]
    public void TitleShowsItsLanguageBlinksThenDivesOnATouch(string language, string callToAction, string hiddenTitle)
    {
        var h = new GameHarness(skipTitle: false, language: language);
        h.Step();
        Assert.Equal("Title", h.Scene.CurrentLayout);
        Assert.False(h.Scene.FindPath("Canvas/StartView/" + hiddenTitle)!.ActiveSelf);
        var text = h.Scene.FindPath("Canvas/StartView/" + callToAction)!;
        Assert.False(text.ActiveSelf);
        // The runs add up: about 0.75 s here, 0.85 s after the next, when the text is showing, and
        // 1.15 s after the last, when it is hidden again.
        h.Run(0.75f);
        Assert.False(text.ActiveSelf); // hidden for the first 0.8 s
        h.Run(0.1f);
        Assert.True(text.ActiveSelf);
        h.Run(0.3f);
        Assert.False(text.ActiveSelf);

        h.Click(new Vector2(640, 360));
        Assert.Equal("AreaDefence", h.Scene.CurrentLayout);
        Assert.Contains(("EquipOn", 1f), h.Audio.OneShots);
        Assert.NotNull(h.Scene.Find("GameManager"));
        Assert.NotNull(h.Battle.playerVehicle);
    }
}
