using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Menus.MainMenu;

/// <summary>A page tab along the bottom: it shows its page and lights up while selected.</summary>
public sealed class NavigationButton(MainMenuController.MainMenuPage page, Node pageToShow, TextView? label, Node enabledStateIndicator) : Script
{
    public MainMenuController.MainMenuPage Page => page;

    public Node PageToShow => pageToShow;

    public bool IsSelected
    {
        set
        {
            pageToShow.SetActive(value);
            enabledStateIndicator.SetActive(value);
            if (label is not null)
            {
                label.Color = value ? Palette.Text : Palette.Muted;
            }
        }
    }
}
