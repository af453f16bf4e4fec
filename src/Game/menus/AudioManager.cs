using Linkline.Platform.Audio;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

/// <summary>
/// Plays the short sound effects on request and starts the music when it is created. Music and effects share the
/// main camera's one audio source, and each effect sets that source's volume before it plays, so the music follows
/// the volume of the last effect: the scene keeps the effects' volumes equal and shapes their loudness in the clips.
/// </summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    public List<Audio> _audios = new();
    public AudioSource? _audioSource;
    public Sounds _sounds = Sounds.Pop;
    public int index;
    public AudioListener? _audioListener;
    public bool isMute;
    /// <summary>The R key plays <see cref="_sounds"/> only in development runs.</summary>
    public bool developmentKeys;

    public bool ismute
    {
        get => isMute;
        set
        {
            isMute = value;
            if (_audioListener.Exists())
            {
                _audioListener!.Enabled = !value;
            }
        }
    }

    protected override void Awake()
    {
        _audioSource = Camera.Main(World)?.GetComponent<AudioSource>();
        if (_audioSource is null)
        {
            return;
        }
        _audioSource.Clip = _audios[(int)Sounds.Background].clip;
        _audioSource.Play();
    }

    protected override void Update()
    {
        if (developmentKeys && World.Input.GetKeyDown(Key.R))
        {
            Play();
        }
    }

    /// <summary>Plays the entry once over whatever is sounding, unless muted or inside the entry's interval.</summary>
    public void PlaySound(Sounds sound)
    {
        if (isMute)
        {
            return;
        }
        var audio = _audios[(int)sound];
        if (!audio.playStatus || _audioSource is null)
        {
            return;
        }
        _audioSource.Volume = audio.volume;
        if (audio.delay > 0f)
        {
            audio.playStatus = false;
            StartRoutine(Helper.InvokeAction(() => audio.playStatus = true, audio.delay));
        }
        if (audio.clip2 is null)
        {
            Log.Info("Play Sound 1 " + audio.type);
            _audioSource.PlayOneShot(audio.clip);
            return;
        }
        Log.Info("Play Sound 2 " + audio.type);
        var draw = World.Random.Range(0, 200);
        _audioSource.PlayOneShot(draw % 2 == 1 ? audio.clip2 : audio.clip);
    }

    public void Delay(float delayTime, Sounds sound) => _audios[(int)sound].delay = delayTime;

    /// <summary>The development key's sound: the entry's first clip, with none of the rules of <see cref="PlaySound"/>.</summary>
    public void Play() => _audioSource?.PlayOneShot(_audios[(int)_sounds].clip);
}
