using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Themes;

namespace Pellix.Ui.PopUps;

/// <summary>What every theme button does: the next theme, or a notice while there is only the one.</summary>
public static class ThemeChange
{
    public const string OneThemeKey = "SettingsPopUp.OneTheme";
    public const float NoticeSeconds = 3;

    /// <summary>Steps to the next theme; when that changed nothing, tells the player why over <paramref name="owner"/>.</summary>
    public static async Task ChangeTheme(IThemeManager themes, PopUpManager popUps, ILocalization localization, Component owner)
    {
        var before = themes.Theme;
        themes.SetNextTheme();
        if (themes.Theme != before)
        {
            return;
        }

        // Without this the button would look dead.
        var text = await localization.GetString(OneThemeKey).WhileAlive(owner);
        popUps.ShowAutoPopUp(owner.Node, text, NoticeSeconds);
    }
}
