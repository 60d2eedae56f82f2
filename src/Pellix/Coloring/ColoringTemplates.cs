/*
 * Registers the colouring book's scene with the stage's scenes and its page, item, new-colour and
 * share-sheet builders with the stage's templates, then passes the scenes on to ColoringSamples.
 * It registers builders only and has to run before their paths are used.
 */
using Pellix.Coloring.Menu;
using Pellix.Coloring.NewColor;
using Pellix.Coloring.Samples;
using Pellix.Coloring.Screens;
using Pellix.Coloring.Sharing;
using Pellix.Engine;
using Pellix.Platform.Settings;

namespace Pellix.Coloring;

/// <summary>The colouring book's scene and templates, under their resource paths.</summary>
public static class ColoringTemplates
{
    public static void Register(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        stage.Scenes.Register(ColoringScene.Name, ColoringScene.Build);
        var templates = stage.Templates;
        templates.Register(ColoringMenuPage.TemplatePath, ColoringMenuPage.Build);
        templates.Register(ColoringItem.TemplatePath, ColoringItem.Build);
        templates.Register(ColoringNewColor.TemplatePath, ColoringNewColor.Build);
        // ShareSheet.Build takes arguments, hence the lambda; the settings are created when a
        // sheet is built, not at registration.
        templates.Register(ShareSheet.TemplatePath, () => ShareSheet.Build(SocialFeaturesManager.ShareFileName, SocialFeaturesManager.SampleText + new ServiceSettings().SocialPage));
        ColoringSamples.Register(stage.Scenes);
    }
}
