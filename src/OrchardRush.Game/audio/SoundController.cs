/*
 * Hands its static slot to SingleInstance.Claim on Awake; the slot is emptied when the type
 * initialises and by the launch hook.
 */
namespace OrchardRush.Audio;

/// <summary>Keeps the audio object alive across scenes.</summary>
public sealed class SoundController : Behaviour
{
    public static SoundController? m_SoundController;

    static SoundController() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => m_SoundController = null;

    public override void Awake() => SingleInstance.Claim(ref m_SoundController, this);
}
