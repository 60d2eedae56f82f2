using Pellix.Engine.Scenes;

namespace Pellix.Themes;

/// <summary>
/// Applies the current theme's entry of an asset to a target on its node when enabled and whenever the
/// theme changes; a disabled applier misses changes and catches up when enabled again.
/// </summary>
[Inject]
public abstract partial class ThemeApplier<TTarget, TAsset> : Component
    where TTarget : class
    where TAsset : class
{
    private TTarget? _target;
    private TAsset? _asset;

    protected IThemeManager ThemeManager { get; private set; } = null!;

    public TAsset? Asset
    {
        get => _asset;
        set
        {
            _asset = value;
            if (ThemeManager is not null)
            {
                Apply(ThemeManager.Theme);
            }
        }
    }

    protected TTarget Target => _target ??= FindTarget();

    protected override void OnEnable()
    {
        ThemeManager.OnThemeChanged += Apply;
        Apply(ThemeManager.Theme);
    }

    protected override void OnDisable() => ThemeManager.OnThemeChanged -= Apply;

    protected abstract void Apply(TAsset asset, Theme theme);

    protected virtual TTarget FindTarget() => Node.RequireComponent<TTarget>();

    private void Setup(IThemeManager themeManager) => ThemeManager = themeManager;

    private void Apply(Theme theme)
    {
        if (_asset is { } asset && Node is not null)
        {
            Apply(asset, theme);
        }
    }
}
