/*
 * A theme manager that stays Dark: setting a theme only raises OnThemeChanged with Dark, and its
 * other members do nothing.
 */
using Pellix.Themes;

namespace Pellix.Tests.Progression;

internal sealed class FixedTheme : IThemeManager
{
    public event Action<Theme>? OnThemeChanged;

    public Theme Theme
    {
        get => Theme.Dark;
        set => OnThemeChanged?.Invoke(Theme.Dark);
    }

    public DarkThemeBackground DarkThemeBackground
    {
        set { }
    }

    public void SetNextTheme()
    {
    }
}
