namespace Pellix.Hud.Settings;

/// <summary>
/// A pause menu's own values for the buttons every pause menu has, and the buttons whose clicks its close
/// event counts, in the order it reports them.
/// </summary>
public sealed record PauseMenuButtons<TButton>(
    TButton AdditionalPellix,
    TButton SniperScope,
    TButton SkipLevel,
    TButton Restart,
    TButton Exit,
    TButton Play,
    IReadOnlyList<TButton> Counted)
    where TButton : struct, Enum;
