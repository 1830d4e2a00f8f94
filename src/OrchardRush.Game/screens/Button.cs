using OrchardRush.Audio;

namespace OrchardRush.Screens;

/// <summary>The in-game pause button: animates on press and release and pauses when released over itself. It has
/// its own press handling, outside the menu input lock.</summary>
public sealed class Button : Behaviour, IPressable
{
    public const string PressClip = "ButtonPress";
    public const string UpClip = "ButtonUp";

    public SceneObject? tmp;

    public bool TakesPress => true;

    public override void OnPointerDown()
    {
        Sound.sound?.click();
        GetComponent<Animation>()?.EnableAndPlay(PressClip);
    }

    public override void OnPointerUp()
    {
        GetComponent<Animation>()?.EnableAndPlay(UpClip);
        tmp = ButtonController.TouchChecker(new Vector3(Input.PointerPosition, 0f));
        if (tmp == SceneObject)
            ButtonActionController.p_pause();
    }
}
