/*
 * Fills the colouring page with tiles and forwards a waiting picture to the colouring scene.
 * Enabling the page looks for a stored picture name and, if there is one, loads the scene at once.
 * Start separately fetches the picture summaries through the shared cache and rebuilds the tiles
 * from them, with the indicator shown meanwhile.
 */
using Pellix.App.Navigation;
using Pellix.Coloring.Screens;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;

namespace Pellix.Coloring.Menu;

/// <summary>
/// The main menu's colouring page: a tile per picture. A picture with newly earned pieces opens the colouring
/// scene on it straight away, once per name the main menu finds.
/// </summary>
[Inject]
public sealed partial class ColoringMenuController : Script
{
    private IColoringManager _coloringManager = null!;
    private TemplateRegistry _instantiator = null!;

    public required Node coloringsContainer { get; init; }

    public required Node loadingIndicator { get; init; }

    /// <summary>
    /// Destroyed tiles are filtered out first; a living child without a ColoringItem would break
    /// the enumeration, so the container should hold tiles only.
    /// </summary>
    public IEnumerable<ColoringItem> Items => coloringsContainer.Children.Where(child => child.IsAlive).Select(child => child.RequireComponent<ColoringItem>());

    public void ShowNotShownColoring()
    {
        if (SceneNavigator.GetParam<string>(SceneParameter.NotShownColoringName) is { } name && !string.IsNullOrWhiteSpace(name))
        {
            // Cleared before loading, or the next time the page is enabled it would open the same
            // picture again.
            SceneNavigator.SetParam(SceneParameter.NotShownColoringName, null);
            ShowColoring(name);
        }
    }

    public void ShowColoring(string coloringName) => SceneNavigator.Load(Scene.Coloring, SceneParameter.ColoringName, coloringName);

    protected override void OnEnable() => ShowNotShownColoring();

    protected override void Start()
    {
        loadingIndicator.SetActive(false);
        SetupColorings().Forget();
    }

    private void Setup(IColoringManager coloringManager, TemplateRegistry instantiator) =>
        (_coloringManager, _instantiator) = (coloringManager, instantiator);

    private async Task SetupColorings()
    {
        loadingIndicator.SetActive(true);
        try
        {
            var infos = await ColoringImagesInfoCache.Get(_coloringManager).WhileAlive(this);
            // Walks a copy, since destroying a child can change the list being walked.
            foreach (var child in coloringsContainer.Children.ToList())
            {
                child.Destroy();
            }

            foreach (var info in infos)
            {
                var item = _instantiator.Instantiate<ColoringItem>(ColoringItem.TemplatePath, coloringsContainer);
                item.SetupColoring(info.ColoringName ?? "", info.ColoredPiecesNumber, info.PiecesNumber);
            }
        }
        finally
        {
            // This also runs when the wait ends because the page is gone, and then the indicator
            // must be left alone.
            if (IsAlive)
            {
                loadingIndicator.SetActive(false);
            }
        }
    }
}
