using Pellix.Data.Preferences;
using Pellix.Engine.Audio;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.App.Audio;

/// <summary>Plays the game's sounds through the mixer, with a little random variance so repeats do not drone.</summary>
public sealed class AudioManager : IAudioManager
{
    public const string AudioSettingsKey = "audioSettings";

    private readonly AudioMixer _mixer;
    private readonly GameClock _clock;
    private readonly IRandomSource _random;
    private readonly Log _log;
    private readonly IPreferences _preferences;
    private readonly List<Sound> _sounds;
    private bool _audioOn;
    private double _timer = double.NegativeInfinity;

    public AudioManager(AudioMixer mixer, GameClock clock, IRandomSource random, Log log, IPreferences preferences, IEnumerable<Sound> sounds)
    {
        _mixer = mixer;
        _clock = clock;
        // Its own stream: a sound's variance must not shift the game's draws.
        _random = random.Stream("audio");
        _log = log;
        _preferences = preferences;
        _sounds = [.. sounds];
        _audioOn = preferences.GetBool(AudioSettingsKey, true);
    }

    public float TimeBetweenSound => 0.1f;

    public IReadOnlyList<Sound> Sounds => _sounds;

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

        var entry = _sounds.Find(s => s.Name == sound);
        if (entry is null)
        {
            _log.Warning("Sound: " + sound + " not found!");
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

    private bool TakeRateLimitedTurn()
    {
        if (_clock.Time - _timer <= TimeBetweenSound)
        {
            return false;
        }

        _timer = _clock.Time;
        return true;
    }

    private float Variance(float variance) => (_random.NextFloat() - 0.5f) * variance;
}
