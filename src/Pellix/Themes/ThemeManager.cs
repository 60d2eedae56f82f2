/*
 * Keeps the current theme in memory, reads it from the preferences at construction and tells
 * subscribers when it is set. The field changes at once; storing and announcing wait for the
 * scheduler.
 */
using Pellix.Data.Preferences;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.Themes;

public sealed class ThemeManager : IThemeManager
{
    public const string ThemeKey = "Theme";
    public const string DarkThemeBackgroundKey = "DarkThemeBackground";

    private readonly IPreferences _preferences;
    private readonly FrameScheduler _scheduler;
    private Theme _theme;
    private DarkThemeBackground _darkThemeBackground;

    public ThemeManager(IPreferences preferences, FrameScheduler scheduler)
    {
        _preferences = preferences;
        _scheduler = scheduler;
        _theme = preferences.GetEnum(ThemeKey, Theme.Dark);
    }

    public event Action<Theme>? OnThemeChanged;

    public IReadOnlyList<Theme> AvailableThemes { get; } = [Theme.Dark];

    public Color? BackgroundColor { get; set; }

    public Theme Theme
    {
        get => _theme;
        set
        {
            // The assigned value is not used: setting Light also gives Dark, and the event is
            // raised even when the theme was Dark already.
            _theme = Theme.Dark;
            _scheduler.Post(() =>
            {
                _preferences.SetEnum(ThemeKey, _theme);
                OnThemeChanged?.Invoke(_theme);
            });
        }
    }

    public DarkThemeBackground DarkThemeBackground
    {
        get => _darkThemeBackground;
        set
        {
            // Stored immediately and with no event, unlike the theme. If storing throws, the field
            // keeps its old value.
            _preferences.SetEnum(DarkThemeBackgroundKey, value);
            _darkThemeBackground = value;
        }
    }

    public void SetNextTheme()
    {
    }
}
