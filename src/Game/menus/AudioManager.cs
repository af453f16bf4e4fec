using System.Collections;
using Linkline.Platform.Audio;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Routines;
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
    private bool _musicWaits;

    private readonly List<Rest> _rests = new();
    private Routine? _restWatch;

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
        _musicWaits = true;
        StartMusicWhenMade();
    }

    protected override void Update()
    {
        if (_musicWaits)
        {
            StartMusicWhenMade();
        }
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
            BeginRest(audio);
        }
        if (audio.clip2 is null)
        {
            Log.Info($"Play Sound 1 {audio.type}");
            _audioSource.PlayOneShot(audio.clip);
            return;
        }
        Log.Info($"Play Sound 2 {audio.type}");
        var draw = World.Random.Range(0, 200);
        _audioSource.PlayOneShot(draw % 2 == 1 ? audio.clip2 : audio.clip);
    }

    /// <summary>
    /// Rests the entry for its interval. Every rest is ended by one routine on the manager that looks at them each
    /// frame, rather than a delayed-call routine per play: a drag asks for the popping sound at every tile.
    /// A rest ends as a delayed call would: in the routines of the first later frame its interval has passed by.
    /// </summary>
    private void BeginRest(Audio audio)
    {
        audio.playStatus = false;
        _rests.Add(new Rest(audio, Time.TimeSinceStart + audio.delay, Time.FrameCount));
        WatchRests();
    }

    protected override void OnEnable() => WatchRests();

    private void WatchRests()
    {
        if (_rests.Count > 0 && _restWatch is not { IsDone: false } && IsActiveAndEnabled)
        {
            _restWatch = StartRoutine(EndRests());
        }
    }

    private IEnumerator EndRests()
    {
        while (true)
        {
            yield return null;
            for (var i = _rests.Count - 1; i >= 0; i--)
            {
                var rest = _rests[i];
                // The tolerance of a scaled-seconds wait, so a rest lasts exactly as long as one would.
                if (Time.FrameCount > rest.Frame && Time.TimeSinceStart >= rest.Until - 1e-6f)
                {
                    rest.Entry.playStatus = true;
                    _rests.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>At start-up the music may still be in the making: the game goes on without it, and it starts once made.</summary>
    private void StartMusicWhenMade()
    {
        var music = _audios[(int)Sounds.Background];
        if (music.clip is null && music.coming is { } coming)
        {
            music.clip = coming();
            if (music.clip is null)
            {
                return;
            }
        }
        music.coming = null;
        _musicWaits = false;
        _audioSource!.Clip = music.clip;
        _audioSource.Play();
    }

    public void Delay(float delayTime, Sounds sound) => _audios[(int)sound].delay = delayTime;

    /// <summary>The development key's sound: the entry's first clip, with none of the rules of <see cref="PlaySound"/>.</summary>
    public void Play() => _audioSource?.PlayOneShot(_audios[(int)_sounds].clip);
}
