namespace ClearToBoard.Game;

// One music track that fades in and out, a pool of one-shot effects, and a source for each looping effect.
public sealed partial class App
{
    private const eSounds LOOP_SOUNDS = eSounds.RECHARGE_1_LOOP;
    private const int NUM_LOOP_SOUNDS = eSounds.NUM_SOUNDS - LOOP_SOUNDS;
    private const int OneShotSources = 7;
    private const float MusicFadePerSecond = 4;

    private readonly AudioClip?[] m_aSfx = new AudioClip?[(int)eSounds.NUM_SOUNDS];
    private readonly List<AudioSource> m_lSfx = [];
    private readonly AudioSource[] m_aLoopSfx = new AudioSource[NUM_LOOP_SOUNDS];
    private AudioSource m_Music = null!;
    private bool m_bMusicOn;
    private string? m_sCurrentMusicName;
    private string? m_sNextMusicName;

    /// <summary>The track that can be heard, if any.</summary>
    public string? AudibleMusic => m_Music.Volume > 0 ? m_sCurrentMusicName : null;

    public static string SoundName(eSounds eSound) => eSound.ToString().ToLowerInvariant();

    public AudioClip GetSoundFx(eSounds eSound) =>
        m_aSfx[(int)eSound] ??= Resources.Load<AudioClip>($"Sounds/{SoundName(eSound)}");

    /// <summary>A one-shot sound is dropped when all of their sources are busy.</summary>
    public void PlaySoundFx(eSounds eSound)
    {
        if (!Settings.s_bSound || eSound >= eSounds.NUM_SOUNDS)
            return;
        if ((LoopSource(eSound) ?? m_lSfx.Find(static source => !source.IsPlaying)) is not { } source)
            return;
        source.Enabled = true;
        source.Clip = GetSoundFx(eSound);
        source.Play();
    }

    public bool isSfxPlaying(eSounds eSound)
    {
        if (!Settings.s_bSound)
            return false;
        if (LoopSource(eSound) is { } loop)
            return loop.IsPlaying;
        foreach (var source in m_lSfx)
        {
            if (source.IsPlaying && source.Clip == m_aSfx[(int)eSound])
                return true;
        }

        return false;
    }

    /// <summary>Only looping sounds can be stopped, and only they take a volume and a pitch.</summary>
    public void StopSoundFx(eSounds eSound) => LoopSource(eSound)?.Enabled = false;

    public void SetSfxVolume(eSounds eSound, float fVolume) => LoopSource(eSound)?.Volume = fVolume;

    public void SetSfxPitch(eSounds eSound, float fPitch) => LoopSource(eSound)?.Pitch = fPitch;

    public void StopAllLoopingSfx() => Array.ForEach(m_aLoopSfx, static source => source.Enabled = false);

    public void PauseLoopingSfx() => Array.ForEach(m_aLoopSfx, static source => source.Pause());

    public void ResumeLoopingSfx() => Array.ForEach(m_aLoopSfx, static source => source.Resume());

    /// <summary>Another track fades out first; only the last one asked for meanwhile is played.</summary>
    public void PlayMusic(string sMusicName, bool bLoop = true)
    {
        if (m_sCurrentMusicName == null)
            (m_sCurrentMusicName, m_Music.Clip) = (sMusicName, Resources.TryLoad<AudioClip>($"Music/{sMusicName}"));
        m_sNextMusicName = sMusicName == m_sCurrentMusicName ? null : sMusicName;
        if (m_sNextMusicName == null && m_bMusicOn)
            return;
        m_Music.Loop = bLoop;
        if (m_sNextMusicName == null)
            StartMusic();
        else
            StopMusic();
    }

    /// <summary>Plays the current track from its start.</summary>
    public void StartMusic()
    {
        if (!MayPlayCurrentTrack)
            return;
        m_Music.Play();
        m_bMusicOn = true;
    }

    public void StopMusic() => m_bMusicOn = false;

    public void PauseMusic() => StopMusic();

    public void UnPauseMusic()
    {
        if (!MayPlayCurrentTrack)
            return;
        m_Music.Resume();
        m_bMusicOn = true;
    }

    /// <summary>A track that is making way for the next must go on fading, or that one would never start.</summary>
    private bool MayPlayCurrentTrack => Settings.s_bMusic && m_sCurrentMusicName != null && m_sNextMusicName == null;

    private AudioSource? LoopSource(eSounds eSound) => eSound >= LOOP_SOUNDS ? m_aLoopSfx[eSound - LOOP_SOUNDS] : null;

    private void SetupAudio()
    {
        m_Music = Owner.Add(new AudioSource { Volume = 0 });
        for (var i = 0; i < OneShotSources; i++)
            m_lSfx.Add(Owner.Add(new AudioSource()));
        for (var i = 0; i < NUM_LOOP_SOUNDS; i++)
            m_aLoopSfx[i] = Owner.Add(new AudioSource { Loop = true });
    }

    private void FadeMusic(float fTimeStep)
    {
        if (m_bMusicOn)
        {
            m_Music.Volume += MusicFadePerSecond * fTimeStep;
        }
        else if (m_Music.Volume > 0)
        {
            m_Music.Volume -= MusicFadePerSecond * fTimeStep;
            if (m_Music.Volume == 0)
                m_Music.Pause();
        }
        else if (m_sNextMusicName != null)
        {
            m_sCurrentMusicName = null;
            PlayMusic(m_sNextMusicName, m_Music.Loop);
        }
    }
}
