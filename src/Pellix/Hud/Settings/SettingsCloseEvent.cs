using System.Globalization;

namespace Pellix.Hud.Settings;

/// <summary>The one event a pause menu reports however it is left: its form, how it was left and what was clicked.</summary>
public static class SettingsCloseEvent
{
    public const string Name = "GameSettingsClose";

    /// <param name="afterPressedButton">Adds a menu's own properties right after the button that left it.</param>
    public static Dictionary<string, object> Properties<TButton>(
        GameSettingsPopUpNew.Type popUp,
        TButton? pressedButton,
        bool? sound,
        IReadOnlyDictionary<TButton, bool> clicks,
        Action<Dictionary<string, object>>? afterPressedButton = null)
        where TButton : struct, Enum
    {
        var properties = new Dictionary<string, object>
        {
            ["PopUp"] = popUp.ToString(),
            ["PressedButton"] = pressedButton?.ToString() ?? "Close",
        };
        afterPressedButton?.Invoke(properties);
        properties["IsSoundChanged"] = sound.HasValue;
        if (sound is { } on)
        {
            properties["Sound"] = on;
        }

        foreach (var (button, clicked) in clicks)
        {
            properties[string.Format(CultureInfo.InvariantCulture, "Clicked{0}", button)] = clicked;
        }

        return properties;
    }
}
