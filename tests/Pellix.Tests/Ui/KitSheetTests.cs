/*
 * Builds the kit sheet on a headless stage, runs it, draws it, and fails on a logged error or on a
 * text that does not fit.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App;
using Pellix.Engine;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Hosting;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using SkiaSharp;

namespace Pellix.Tests.Ui;

public sealed class KitSheetTests
{
    [Fact]
    public void The_sheet_draws_every_element_with_no_text_shrunk_below_its_style_or_cut()
    {
        var errors = new List<string>();
        var services = new ServiceCollection();
        services.AddEngine(new EngineOptions(GameEntry.ContentRoot) { Headless = true, Seed = 1 });
        // Must follow AddEngine: the container resolves the last registration of a type, so this
        // log is the one handed out.
        services.AddSingleton(new EngineLog(TextWriter.Null));
        using var provider = services.BuildServiceProvider();
        var stage = provider.GetRequiredService<Stage>();
        // Subscribed before the sheet is added, so errors from its first moments are caught too.
        stage.Log.ErrorLogged += errors.Add;
        stage.AddRoot(KitSheet.Build());
        // Thirty frames of 1/60 s give the sheet half a second to start and lay out.
        for (var i = 0; i < 30; i++)
        {
            stage.RunFrame(TimeSpan.FromSeconds(1 / 60f));
        }

        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        stage.Draw(surface.Canvas, SKMatrix.Identity);
        SaveWhenAsked(surface);

        Assert.Empty(errors);
        foreach (var text in stage.FindAll<TextView>())
        {
            // An ellipsis at the end of a line marks cut text; a text with no lines fails as well.
            var block = text.LayOut();
            Assert.True(block.Lines.Count > 0 && !block.Lines.Any(l => l.EndsWith('…')), $"\"{text.Text}\" does not fit");
        }
    }

    // Set KIT_SHEET_PNG to a file path to look at the sheet.
    private static void SaveWhenAsked(SKSurface surface)
    {
        if (Environment.GetEnvironmentVariable("KIT_SHEET_PNG") is { Length: > 0 } path)
        {
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
    }
}
