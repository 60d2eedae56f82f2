/*
 * Checks theme switching over an in-memory store, and the rules that pick a themed picture and
 * colour. The manager and its EnginePreferences share one FrameScheduler, so storing and
 * announcing wait until the test runs that scheduler.
 */
using Pellix.Data.Preferences;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.Themes;

namespace Pellix.Tests.Playground;

public sealed class ThemeManagerTests
{
    [Fact]
    public void Any_theme_set_becomes_dark_at_once_and_is_stored_and_announced_on_the_next_frame()
    {
        var store = new MemoryStore();
        store.SetString(ThemeManager.ThemeKey, "Light");
        var clock = new GameClock();
        var scheduler = new FrameScheduler(clock);
        var themes = new ThemeManager(new EnginePreferences(store, scheduler), scheduler);
        var heard = new List<Theme>();
        themes.OnThemeChanged += heard.Add;
        Assert.Equal(Theme.Light, themes.Theme);

        // Two requests fall in the same frame, the second for Light, yet the theme ends as Dark
        // and only one announcement follows.
        themes.SetNextTheme();
        themes.Theme = Theme.Light;
        Assert.Equal(Theme.Dark, themes.Theme);
        Assert.Empty(heard);

        scheduler.RunPostedAndDue();
        Assert.Equal([Theme.Dark], heard);
        Assert.Equal("Dark", store.GetString(ThemeManager.ThemeKey));
    }

    [Theory]
    [InlineData(true, 0.2f, 0.2f)]
    [InlineData(false, 0f, 0f)]
    public void An_image_without_an_entry_for_the_theme_takes_the_common_picture_and_only_a_real_common_colour(bool hasColor, float red, float expectedRed)
    {
        var asset = new ThemedImage(new ImageObject("art/game/bomb.svg", hasColor ? new Color(red, 0, 0) : Color.Clear));
        var (sprite, color) = ThemeRules.Image(asset, Theme.Dark, applyClear: true);

        Assert.Equal("art/game/bomb.svg", sprite);
        // Without a colour the entry holds Color.Clear, which counts as no colour, so null comes
        // back even with applyClear set.
        Assert.Equal(hasColor ? new Color(expectedRed, 0, 0) : null, color);
    }

    /// <summary>
    /// The first argument gives only its alpha: opaque red over a half-transparent green becomes
    /// red at 0.5.
    /// </summary>
    [Fact]
    public void Applying_a_colour_keeps_the_target_s_alpha() =>
        Assert.Equal(new Color(1, 0, 0, 0.5f), ThemeRules.KeepAlpha(new Color(0, 1, 0, 0.5f), new Color(1, 0, 0, 1)));
}
