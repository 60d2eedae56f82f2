using Pellix.Engine.Scenes;
using Pellix.Themes;

namespace Pellix.Ui.Lists;

/// <summary>A pooled-list element that follows the theme: told the current one when enabled and each change while enabled.</summary>
[Inject]
public abstract partial class ThemedPooledElement<T> : PooledElement<T>
{
    private IThemeManager _themeManager = null!;

    protected override void OnEnable()
    {
        _themeManager.OnThemeChanged += OnThemeChanged;
        OnThemeChanged(_themeManager.Theme);
    }

    protected override void OnDisable() => _themeManager.OnThemeChanged -= OnThemeChanged;

    protected virtual void OnThemeChanged(Theme theme)
    {
    }

    private void Setup(IThemeManager themeManager) => _themeManager = themeManager;
}
