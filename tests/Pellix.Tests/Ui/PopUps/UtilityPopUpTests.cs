/*
 * Drives the purchase, share, settings and rate-us pop-ups inside a headless game. xUnit builds
 * the class anew for each test, so each one launches its own game and disposes it afterwards, and
 * the shared collection keeps those games from running in parallel. A test opens a pop-up, calls
 * its handlers or presses a key, then usually runs frames before it reads the drawn widgets, the
 * preferences or the mixer.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Audio;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Engine.Audio;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Platform.Links;
using Pellix.Tests.App;
using Pellix.Tools.Headless;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Ui.PopUps;

/// <summary>The game-action purchase, the share pop-up and the settings rows on the real game.</summary>
[Collection(nameof(SerialGames))]
public sealed class UtilityPopUpTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 2), ShellProbe.Configure);

    public UtilityPopUpTests() => _game.Runner.Launch();

    private HeadlessRunner Runner => _game.Runner;

    private PopUpManager PopUps => Runner.Stage.Services.GetRequiredService<PopUpManager>();

    /// <summary>
    /// Relies on the constructor's launch having put a scene up; before that there may be no root.
    /// </summary>
    private Node Screen => Runner.Stage.Scenes.CurrentRoot!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_colour_bomb_is_sold_under_its_own_name_and_title_and_the_plain_confirmation_reuses_it()
    {
        var action = new GameAction
        {
            Type = GameActionType.ColorBomb,
            Purchase = new GameActionPurchase { Currency = InGameCurrency.Coin, Price = 30, UsesNumber = 2 },
        };

        var popUp = PopUps.ShowBuyActionPopUp(Screen, action);
        Runner.Frame();

        Assert.Equal("ColorBomb", popUp.PurchaseName);
        Assert.Contains("Colour bomb", VisibleWidgets.Texts(Runner.Stage));
        Assert.Contains("x2", VisibleWidgets.Texts(Runner.Stage));
        // The first pop-up has not been closed, and other arguments still bring back the same
        // instance. A caller that keeps the reference may therefore find it showing a later
        // purchase.
        Assert.Same(popUp, PopUps.ShowPurchaseConfirmationPopUp(Screen, 1, "Hint", "art/icons/star.svg", new Purchase(), "Hint"));
    }

    [Fact]
    public void The_back_key_fades_the_share_pop_up_out_hides_it_and_runs_its_close_once()
    {
        var popUp = Runner.Stage.Templates.Instantiate(SharePopUp.TemplatePath, Runner.Stage.FindNode(PopUpManager.PopUpCanvasName)).RequireComponent<SharePopUp>();
        var closes = 0;
        popUp.OnClose = () => closes++;
        Assert.True(popUp.ConfettiPlaying);
        popUp.AnimateShow();
        Runner.RunSeconds(0.6);

        Runner.PressKey(Key.Escape);
        Runner.RunSeconds(0.3);
        // Asks for a second close after the key's, so the count of 1 below shows that repeated
        // requests run OnClose only once.
        popUp.ClosePopUp();
        Runner.RunSeconds(1);

        Assert.Equal(1, closes);
        // This pop-up is hidden, not destroyed: its node stays alive but inactive, and the
        // confetti must stop with it.
        Assert.True(popUp.IsAlive);
        Assert.False(popUp.Node.ActiveSelf);
        Assert.False(popUp.ConfettiPlaying);
    }

    [Fact]
    public void Settings_show_every_row_from_the_string_table_and_the_theme_button_answers()
    {
        var settings = PopUps.ShowSettingsPopUp(Screen, null);
        Runner.Frame();

        var texts = VisibleWidgets.Texts(Runner.Stage);
        Assert.Contains("Theme: Dark", texts);
        Assert.Contains("Contact us", texts);
        // A text that starts with this prefix would be a string key shown in place of its wording.
        Assert.DoesNotContain(texts, t => t.StartsWith("SettingsPopUp.", StringComparison.Ordinal));
        // Either sound state is accepted; what matters is that SoundText agrees with the row on
        // screen.
        Assert.Equal(texts.Contains("Sound on") ? "Sound on" : "Sound off", settings.SoundText);

        settings.ChangeTheme();
        Runner.RunSeconds(0.2);
        Assert.Contains("The dark theme is the only one for now", VisibleWidgets.Texts(Runner.Stage));
    }

    [Fact]
    public void A_low_rating_asks_for_a_message_and_a_high_one_opens_the_store_page_once_and_for_good()
    {
        var popUp = PopUps.ShowRateUsPopUp(Screen);
        var closes = 0;
        popUp.OnClose = () => closes++;
        Runner.Frame();

        popUp.OnStarClick(3);
        Assert.Equal(3, popUp.SparklingStars);
        // The later click replaces the earlier one: after 3 and then 2, two stars are full and
        // three are empty.
        popUp.OnStarClick(2);
        Assert.True(popUp.IsBadState);
        Assert.Equal([Icons.Star, Icons.Star, Icons.StarEmpty, Icons.StarEmpty, Icons.StarEmpty], StarPictures(popUp));

        popUp.OnStarClick(4);
        Runner.RunSeconds(1);
        // The cast needs this game's link opener to be the logging one. Assert.Single fails on no
        // link as well as on a second one.
        Assert.Equal("https://tessaroo.example/store", Assert.Single(((LoggedLinkOpener)Service<ILinkOpener>()).Opened).OriginalString);
        Assert.Equal(RateUsPopUp.DontShowAgainIndex, Service<IPreferences>().GetInt(RateUsPopUp.PeriodIndexKey));
        Assert.False(popUp.IsAlive);
        // A high rating takes the pop-up away without running OnClose, unlike the Later and Never
        // buttons tested below.
        Assert.Equal(0, closes);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, RateUsPopUp.DontShowAgainIndex)]
    public void Later_only_closes_and_never_also_stops_the_prompt(bool never, int stored)
    {
        var popUp = PopUps.ShowRateUsPopUp(Screen);
        var closes = 0;
        popUp.OnClose = () => closes++;
        Runner.Frame();

        if (never)
        {
            popUp.NeverClick();
        }
        else
        {
            popUp.LaterClick();
        }

        Runner.RunSeconds(1);
        Assert.Equal(1, closes);
        // Later leaves the index reading 0, so the prompt is not switched off; Never stores
        // DontShowAgainIndex.
        Assert.Equal(stored, Service<IPreferences>().GetInt(RateUsPopUp.PeriodIndexKey));
    }

    [Fact]
    public void Switching_sound_back_on_plays_the_collision_sound_within_the_sounds_rate_limit()
    {
        var settings = PopUps.ShowSettingsPopUp(Screen, null);
        Runner.Frame();
        var audio = Assert.IsType<AudioManager>(Service<IAudioManager>());
        var mixer = Service<AudioMixer>();
        // Every sound a flat tone without variance, so the mixer's level counts the voices.
        audio.Sounds.Clear();
        // Each clip holds SampleRate samples, so a tone started by a switch is still sounding when
        // Voices reads the mixer straight afterwards.
        audio.Sounds.AddRange(Enum.GetValues<SoundName>().Select(name => new Sound(name, new SoundClip("tone", [.. Enumerable.Repeat(0.5f, SoundClip.SampleRate)])) { VolumeVariance = 0, PitchVariance = 0 }));
        // Sound must be on before measuring, so that each pair of switches below goes off and then
        // on again.
        if (!audio.AudioOn)
        {
            settings.UpdateSoundSettings();
        }

        Runner.RunSeconds(0.5);
        // Mixes three seconds at two floats a frame and throws them away, which outlasts the
        // clips, so tones started earlier do not count as voices.
        mixer.Mix(new float[2 * SoundClip.SampleRate * 3]);

        settings.UpdateSoundSettings();
        settings.UpdateSoundSettings();
        var once = Voices(mixer);
        // No frame runs between the two pairs of switches, so the second switch-on falls within
        // the rate limit and must add no voice: the count stays at 1.
        settings.UpdateSoundSettings();
        settings.UpdateSoundSettings();

        Assert.Equal((1, 1), (once, Voices(mixer)));
    }

    private T Service<T>()
        where T : notnull => Runner.Stage.Services.GetRequiredService<T>();

    /// <summary>
    /// Derives the number of voices from one mixed sample. A single tone gives 0.75 * 0.5 = 0.375,
    /// so 0.375 reads as 1 and 0.75 as 2; rounding absorbs float error. Changing the tone's 0.5 in
    /// the test means changing it here too.
    /// </summary>
    private static int Voices(AudioMixer mixer)
    {
        var buffer = new float[2];
        mixer.Mix(buffer);
        return (int)MathF.Round(buffer[0] / (0.75f * 0.5f));
    }

    /// <summary>
    /// Picks images by the node name's prefix and keeps the order of the search, which the rating
    /// test compares star by star.
    /// </summary>
    private static List<string> StarPictures(RateUsPopUp popUp) =>
        popUp.Node.GetComponentsInChildren<ImageView>().Where(i => i.Node.Name.StartsWith("Star", StringComparison.Ordinal)).Select(i => i.Source!).ToList();
}
