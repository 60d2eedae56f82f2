/*
 * Carries the nodes, views and pulse scripts that MainMenuScene.Parts picks out of the built tree
 * to the MainMenuController constructor. Values are set once, through init; apart from the tab
 * list, which defaults to empty, a member left out of the initialiser stays null despite its
 * non-nullable type.
 */
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.MainMenu;

/// <summary>The scene objects of the main menu that its controller works on.</summary>
public sealed class MainMenuParts
{
    public IReadOnlyList<NavigationButton> NavigationButtons { get; init; } = [];

    public TextView CenterButtonText { get; init; } = null!;

    public Node SettingsButton { get; init; } = null!;

    public Node PiggyBankButton { get; init; } = null!;

    public Node LeaderboardsButton { get; init; } = null!;

    public Node DailyBonusButton { get; init; } = null!;

    public Node FacebookButton { get; init; } = null!;

    public ImageView PiggyBankIcon { get; init; } = null!;

    public PulseButton ColoringMenuPulseButton { get; init; } = null!;

    public PulseButton PiggyBankPulseButton { get; init; } = null!;

    public PulseButton DailyBonusPulseButton { get; init; } = null!;

    public Node PiggyBankActionIndicator { get; init; } = null!;

    public Node DailyBonusActionIndicator { get; init; } = null!;

    public ImageView DailyBonusIcon { get; init; } = null!;
}
