using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI;

/// <summary>The title screen: shows the picture of the player's language, blinks its call to action, and dives on the first touch.</summary>
public sealed class StartView : Component
{
    public SoundManager? soundMgr;
    public SceneObject? text;
    public bool active;
    public float timer = 0.5f;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        bool english = LaunguageManager._instance?.launguage != LaunguageType.Chinese;
        text = SceneObject.Find(english ? "StartPicEN" : "StartPicCH");
        SceneObject.Find(english ? "StartPicCH" : "StartPicEN")?.SetActive(false);
        SceneObject.Find(english ? "TitlePicCH" : "TitlePicEN")?.SetActive(false);
        text?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            Countdown.Tick(ref timer, DeltaTime);
        }
        else
        {
            text?.SetActive(active);
            active = !active;
            timer = 0.3f;
        }

        if (Scene.Input.PointerPressed || AnyKeyPressed())
        {
            soundMgr?.PlayAudio("EquipOn");
            Scene.LoadScene(Depthfire.Game.GameHost.BattleScene);
        }
    }

    // Desktop players may start with a key or the gamepad's start button too.
    private bool AnyKeyPressed()
    {
        var input = Scene.Input;
        return input.KeyPressed(Engine.Input.Key.Space) || input.KeyPressed(Engine.Input.Key.Enter)
            || input.PadPressed(Engine.Input.PadButton.Start) || input.PadPressed(Engine.Input.PadButton.South);
    }
}
