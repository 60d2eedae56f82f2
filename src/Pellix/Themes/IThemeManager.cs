namespace Pellix.Themes;

/// <summary>The current theme, stored in the settings and announced when it changes.</summary>
public interface IThemeManager
{
    /// <summary>Setting it always lands on the dark theme, the only one this build has; the store and the event follow on the next frame.</summary>
    Theme Theme { get; set; }

    DarkThemeBackground DarkThemeBackground { set; }

    /// <summary>Steps to the next available theme; with one theme, nothing happens.</summary>
    void SetNextTheme();

    event Action<Theme>? OnThemeChanged;
}
