namespace Wallward.Engine;

/// <summary>
/// A sound source on a scene object. The engine keeps its state; the host plays it. A source whose object is
/// deactivated or destroyed stops.
/// </summary>
public sealed class SoundSource : Component
{
    public string clip;
    public bool loop;
    public bool mute;
    public float volume = 1f;
    public float pitch = 1f;
    public bool playOnAwake;

    /// <summary>Counts up each time Play is called, so the host can restart a clip that is played again.</summary>
    [field: ResetOnCopy] public int playSerial { get; private set; }
    [field: ResetOnCopy] public float playedSeconds { get; internal set; }
    [ResetOnCopy] private bool playing;
    [ResetOnCopy] private bool paused;

    public bool isPlaying => playing && !paused;

    // The mixer of the world this source lives in, whichever world is current.
    private Mixer Mixer => sceneObject != null && sceneObject.World != null ? sceneObject.World.Mixer : null;

    public override void Awake()
    {
        Mixer?.Register(this);
    }

    public override void OnEnable()
    {
        if (playOnAwake && !playing) Play();
    }

    public override void OnDisable() => Stop();

    public override void OnDestroy()
    {
        Stop();
        Mixer?.Unregister(this);
    }

    /// <summary>Plays the clip from the start; a source on an inactive object or disabled stays silent.</summary>
    public void Play()
    {
        if (string.IsNullOrEmpty(clip) || !isActiveAndEnabled) return;
        playing = true;
        paused = false;
        playedSeconds = 0f;
        playSerial++;
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        playedSeconds = 0f;
    }

    public void Pause()
    {
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    public void PlayOneShot(string clipName, float volumeScale = 1f)
    {
        if (mute) return;
        (Mixer ?? EngineState.Current.mixer).PlayOneShot(clipName, volume * volumeScale);
    }

    /// <summary>Ends a non-looping sound once its clip has played through.</summary>
    internal void Advance(float realSeconds)
    {
        if (!playing || paused) return;
        playedSeconds += realSeconds * Math.Max(0.01f, pitch);
        if (!loop && playedSeconds >= SoundMixer.ClipLength(clip)) playing = false;
    }
}
