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
        PlayClip(PressClip);
    }

    public override void OnPointerUp()
    {
        PlayClip(UpClip);
        tmp = ButtonController.TouchChecker(new Vector3(Input.PointerPosition, 0f));
        if (tmp == SceneObject)
            ButtonActionController.p_pause();
    }

    private void PlayClip(string clip)
    {
        var anim = GetComponent<Animation>();
        if (anim == null)
            return;
        anim.Enabled = true;
        anim.Play(clip);
    }
}
