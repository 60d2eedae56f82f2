using Pellix.App.Navigation;
using Pellix.Coloring.Data;
using Pellix.Core;

namespace Pellix.Coloring.Screens;

/// <summary>
/// The picture summaries the colouring page and scene share through the scene parameters. Fetched again when
/// absent, of another type, or older than the last change of the earned pieces, so a newly earned picture unlocks.
/// </summary>
public static class ColoringImagesInfoCache
{
    [ThreadStatic]
    private static ColoringImageInfo[]? _cached;

    [ThreadStatic]
    private static int _cachedVersion;

    public static async Task<ColoringImageInfo[]> Get(IColoringManager coloringManager)
    {
        var version = ColoringStatisticsVersion.Current;
        if (SceneNavigator.GetParam<ColoringImageInfo[]>(SceneParameter.ColoringImagesInfo) is { } stored &&
            ReferenceEquals(stored, _cached) && _cachedVersion == version)
        {
            return stored;
        }

        var infos = await coloringManager.GetColoringImagesInfo();
        SceneNavigator.SetParam(SceneParameter.ColoringImagesInfo, infos);
        (_cached, _cachedVersion) = (infos, version);
        return infos;
    }
}
