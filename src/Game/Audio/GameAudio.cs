using System.Collections;
using Linkline.Platform.Audio;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;

namespace Linkline.Game.Audio;

/// <summary>
/// Plays the short sound effects on request and starts the music when it is created. Music and effects share the
/// main camera's one audio source, and each effect sets that source's volume before it plays, so the music follows
/// the volume of the last effect: the scene keeps the effects' volumes equal and shapes their loudness in the clips.
/// </summary>
public sealed partial class GameAudio : Behaviour
{
    public List<SoundEntry> Audios { get; set; } = new();
    public AudioSource? AudioSource { get; set; }
    private Sound _sound = Sound.Pop;
    public int Index { get; set; }
    public AudioListener? AudioListener { get; set; }
    private bool _isMute;
    /// <summary>The R key plays <see cref="_sound"/> only in development runs.</summary>
    public bool DevelopmentKeys { get; set; }
    private bool _musicWaits;

    private readonly List<Rest> _rests = new();
    private Routine? _restWatch;

    public bool Muted
    {
        get => _isMute;
        set
        {
            _isMute = value;
            if (AudioListener.Exists())
            {
                AudioListener!.Enabled = !value;
            }
        }
    }

    protected override void Awake()
    {
        AudioSource = Camera.Main(World)?.GetComponent<AudioSource>();
        if (AudioSource is null)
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
        if (DevelopmentKeys && World.Input.GetKeyDown(Key.R))
        {
            Play();
        }
    }

    /// <summary>Plays the entry once over whatever is sounding, unless muted or inside the entry's interval.</summary>
    public void PlaySound(Sound sound)
    {
        if (_isMute)
        {
            return;
        }
        var soundEntry = Audios[(int)sound];
        if (!soundEntry.PlayStatus || AudioSource is null)
        {
            return;
        }
        AudioSource.Volume = soundEntry.Volume;
        if (soundEntry.Delay > 0f)
        {
            BeginRest(soundEntry);
        }
        if (soundEntry.Clip2 is null)
        {
            Log.Info($"Play Sound 1 {soundEntry.Type}");
            AudioSource.PlayOneShot(soundEntry.Clip);
            return;
        }
        Log.Info($"Play Sound 2 {soundEntry.Type}");
        var draw = World.Random.Range(0, 200);
        AudioSource.PlayOneShot(draw % 2 == 1 ? soundEntry.Clip2 : soundEntry.Clip);
    }

    /// <summary>
    /// Rests the entry for its interval. Every rest is ended by one routine on the manager that looks at them each
    /// frame, rather than a delayed-call routine per play: a drag asks for the popping sound at every tile.
    /// A rest ends as a delayed call would: in the routines of the first later frame its interval has passed by.
    /// </summary>
    private void BeginRest(SoundEntry soundEntry)
    {
        soundEntry.PlayStatus = false;
        _rests.Add(new Rest(soundEntry, Time.TimeSinceStart + soundEntry.Delay, Time.FrameCount));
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
                    rest.Entry.PlayStatus = true;
                    _rests.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>At start-up the music may still be in the making: the game goes on without it, and it starts once made.</summary>
    private void StartMusicWhenMade()
    {
        var music = Audios[(int)Sound.Background];
        if (music.Clip is null && music.Coming is { } coming)
        {
            music.Clip = coming();
            if (music.Clip is null)
            {
                return;
            }
        }
        music.Coming = null;
        _musicWaits = false;
        AudioSource!.Clip = music.Clip;
        AudioSource.Play();
    }

    public void Delay(float delayTime, Sound sound) => Audios[(int)sound].Delay = delayTime;

    /// <summary>The development key's sound: the entry's first clip, with none of the rules of <see cref="PlaySound"/>.</summary>
    public void Play() => AudioSource?.PlayOneShot(Audios[(int)_sound].Clip);
}
