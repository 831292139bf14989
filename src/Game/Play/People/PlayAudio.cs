namespace ClearToBoard.Game;

/// <summary>Lets an animation play sounds through its object's own source, so that a new sound cuts off the last.</summary>
public sealed class PlayAudio : Component
{
    private const int VoicesDrawn = 5;

    private AudioSource? m_AudioSource;
    private App? m_App;
    private AudioClip? _ownClip;

    public void PlaySfxId(eSounds iSound)
    {
        if (!Settings.s_bSound || m_AudioSource == null)
            return;
        m_AudioSource.Clip = m_App?.GetSoundFx(iSound);
        m_AudioSource.Play();
    }

    /// <summary>Plays a voice of the passenger who was last sent on from the belt.</summary>
    public void PlayPassengerSfx()
    {
        if (!Settings.s_bSound || GameMaster.s_Instance?.m_Queue.GetLastBoardingPassenger() is not { } passenger)
            return;
        var eFirst = passenger.m_PD.m_eGender == eGender.FEMALE ? eSounds.PASSENGER_FEMALE_1 : eSounds.PASSENGER_MALE_1;
        PlaySfxId(eFirst + Rng.Int(0, VoicesDrawn - 1));
    }

    protected override void OnEnable()
    {
        if (!Settings.s_bSound)
            return;
        (m_App, m_AudioSource) = (App.s_Instance, Owner.Get<AudioSource>());
        _ownClip = m_AudioSource.Clip;
        m_AudioSource.Play();
    }

    /// <summary>Otherwise an agent would greet the next day with the last crash of this one.</summary>
    protected override void OnDisable() => m_AudioSource?.Clip = _ownClip;
}
