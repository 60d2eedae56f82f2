using Pellix.App.Singletons;
using Pellix.Data.Preferences;
using Pellix.Engine.Audio;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;

namespace Pellix.App.Audio;

/// <summary>
/// Plays the game's sounds through the mixer, with a little random variance so repeats do not drone. One
/// player for the whole game, on a root node that outlives scene loads.
/// </summary>
[Inject]
public sealed partial class AudioManager : DontDestroyedSingleton<AudioManager>, IAudioManager
{
    public const string AudioSettingsKey = "audioSettings";

    private AudioMixer _mixer = null!;
    private IPreferences _preferences = null!;
    private ResourceStore _resources = null!;
    private IRandomSource _random = null!;
    private bool _audioOn;
    private double _timer = double.NegativeInfinity;

    public float TimeBetweenSound => 0.1f;

    /// <summary>The sound list, one entry per name, filled as the player wakes.</summary>
    public List<Sound> Sounds { get; } = [];

    public bool AudioOn
    {
        get => _audioOn;
        set
        {
            _audioOn = value;
            _preferences.SetBool(AudioSettingsKey, value);
        }
    }

    public void Play(SoundName sound, bool considerTimeBetweenSound = true)
    {
        if (!_audioOn)
        {
            return;
        }

        var entry = Sounds.Find(s => s.Name == sound);
        if (entry is null)
        {
            Stage.Log.Warning("Sound: " + sound + " not found!");
            return;
        }

        entry.SourceVolume = entry.Volume * (1 + Variance(entry.VolumeVariance));
        entry.SourcePitch = entry.Pitch * (1 + Variance(entry.PitchVariance));
        if (considerTimeBetweenSound && !TakeRateLimitedTurn())
        {
            return;
        }

        if (entry.Clip is { } clip)
        {
            _mixer.Play(clip, entry.SourceVolume, entry.SourcePitch, entry.Loop);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance)
        {
            return;
        }

        // Its own stream: a sound's variance must not shift the game's draws.
        _random = Stage.Random.Stream("audio");
        _audioOn = _preferences.GetBool(AudioSettingsKey, true);
        Sounds.AddRange(SoundLibrary.Load(_resources, Stage.Log));
    }

    private void Setup(IPreferences preferences, AudioMixer mixer, ResourceStore resources)
    {
        _preferences = preferences;
        _mixer = mixer;
        _resources = resources;
    }

    private bool TakeRateLimitedTurn()
    {
        if (Clock.Time - _timer <= TimeBetweenSound)
        {
            return false;
        }

        _timer = Clock.Time;
        return true;
    }

    private float Variance(float variance) => (_random.NextFloat() - 0.5f) * variance;
}
