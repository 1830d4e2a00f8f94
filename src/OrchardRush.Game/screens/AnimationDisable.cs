namespace OrchardRush.Screens;

/// <summary>Switches an animation off when scene content asks, e.g. an event at the end of a clip.</summary>
public sealed class AnimationDisable : Behaviour
{
    public Animation? anim;

    public void Disable()
    {
        if (anim != null)
            anim.Enabled = false;
    }
}
