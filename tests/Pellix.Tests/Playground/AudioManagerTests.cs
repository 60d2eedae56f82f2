/*
 * Tests the game's own audio player inside a playground fixture, judging it by its sound list, the
 * log and the mixer output. Create swaps the list for a single known sound, and Voices works out
 * from one mixed sample how many copies are playing. Time comes from the game clock, which the
 * tests advance by hand.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Audio;
using Pellix.Data.Preferences;
using Pellix.Engine.Audio;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.Tests.Playground;

public sealed class AudioManagerTests
{
    [Fact]
    public void Every_sound_has_a_clip_rendered_by_the_content_build()
    {
        using var fixture = new PlaygroundFixture();
        var audio = Assert.IsType<AudioManager>(fixture.Get<IAudioManager>());

        Assert.Equal(Enum.GetValues<SoundName>().Length, audio.Sounds.Count);
        // The pattern also fails for a missing clip, so the next check can use the clip without a
        // null test. The peak catches a clip that has samples but is practically silent.
        Assert.All(audio.Sounds, s => Assert.True(s.Clip is { Length: > 0, Peak: > 0.1f }, $"{s.Name} is silent"));
        Assert.All(audio.Sounds, s => Assert.True(s.Clip!.Duration <= TimeSpan.FromSeconds(2), $"{s.Name} is too long"));
    }

    /// <summary>
    /// With the limit on, a second play after 0.05 s is dropped and one after 0.2 s is heard; with
    /// it off, both are heard even 0.05 s apart.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true, 1)]
    [InlineData(0.2f, true, 2)]
    [InlineData(0.05f, false, 2)]
    public void Rate_limited_sounds_play_once_within_a_tenth_of_a_second_of_game_time(float gap, bool limited, int plays)
    {
        using var fixture = new PlaygroundFixture();
        var (audio, clock, mixer) = Create(fixture, new Sound(SoundName.Bomb, Clip()));
        audio.Play(SoundName.Bomb, limited);
        // Advances in steps of 0.05 s: one step for a gap of 0.05, four for 0.2. The small margin
        // keeps float rounding from adding another step.
        for (var t = 0f; t < gap - 1e-4f; t += 0.05f)
        {
            clock.Advance(TimeSpan.FromSeconds(0.05));
        }

        audio.Play(SoundName.Bomb, limited);

        Assert.Equal(plays, Voices(mixer));
    }

    [Fact]
    public void A_missing_sound_is_a_warning_and_sound_off_changes_nothing_and_persists()
    {
        var log = new StringWriter();
        using var fixture = new PlaygroundFixture(services => services.AddSingleton(new EngineLog(log)));
        var (audio, _, mixer) = Create(fixture, new Sound(SoundName.Bomb, Clip()));
        // Laser is not in the list, which holds only Bomb, so playing it logs a warning and does
        // not throw.
        audio.Play(SoundName.Laser);
        Assert.Contains("[Warning] Sound: Laser not found!", log.ToString());

        audio.AudioOn = false;
        audio.Play(SoundName.Bomb);
        Assert.Equal(0, Voices(mixer));
        Assert.Equal(0f, audio.Sounds[0].SourceVolume);
        // The fallback is true, so a false answer proves that the setting was stored.
        Assert.False(fixture.Get<IPreferences>().GetBool(AudioManager.AudioSettingsKey, true));
    }

    [Fact]
    public void Volume_and_pitch_vary_around_their_settings()
    {
        using var fixture = new PlaygroundFixture();
        var (audio, _, _) = Create(fixture, new Sound(SoundName.Bomb, Clip()));
        for (var i = 0; i < 50; i++)
        {
            // The time limit is off so that each of the 50 plays takes effect and sets a new
            // volume and pitch. The ranges are 5 percent either side of 0.75 and 1.
            audio.Play(SoundName.Bomb, considerTimeBetweenSound: false);
            Assert.InRange(audio.Sounds[0].SourceVolume, 0.7125f, 0.7875f);
            Assert.InRange(audio.Sounds[0].SourcePitch, 0.95f, 1.05f);
        }
    }

    /// <summary>The game's own player, its list cut down to one sound whose loudness the mixer shows plainly.</summary>
    private static (AudioManager Audio, GameClock Clock, AudioMixer Mixer) Create(PlaygroundFixture fixture, Sound sound)
    {
        var audio = Assert.IsType<AudioManager>(fixture.Get<IAudioManager>());
        audio.Sounds.Clear();
        audio.Sounds.Add(sound);
        return (audio, fixture.Stage.Clock, fixture.Get<AudioMixer>());
    }

    /// <summary>
    /// Each sample is 0.5, so a change of pitch or position does not alter the level that Voices
    /// measures.
    /// </summary>
    private static SoundClip Clip() => new("tone", Enumerable.Repeat(0.5f, 48_000).ToArray());

    private static int Voices(AudioMixer mixer)
    {
        var buffer = new float[2];
        mixer.Mix(buffer);
        // One voice adds about 0.75 x 0.5 = 0.375, so a sample of 0.75 means two. Rounding absorbs
        // the 5 percent volume variation: two voices give between 1.9 and 2.1.
        return (int)MathF.Round(buffer[0] / (0.75f * 0.5f));
    }
}
