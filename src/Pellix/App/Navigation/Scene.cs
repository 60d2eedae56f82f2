namespace Pellix.App.Navigation;

/// <summary>The game's four scenes.</summary>
public enum Scene
{
    Game = 0,
    MainMenu = 1,
    FinishMenu = 2,
    Coloring = 3,
}
