using System.CommandLine;

namespace Pellix.Tools.Content;

/// <summary>The "content" verb: builds and checks the content; a mistake prints file, line and reason and fails.</summary>
internal static class ContentCommand
{
    public static int Run(string sourceFolder, string outputFolder, TextWriter output, TextWriter errors)
    {
        try
        {
            var levels = ContentBuild.ReadLevels(sourceFolder);
            var nodes = TreeNodeSources.Read(sourceFolder);
            var pictures = PictureSources.Read(sourceFolder);
            var images = pictures.Select(p => p.Image).ToList();
            ContentCheck.Run(sourceFolder, levels, nodes, images);
            ContentBuild.Write(outputFolder, levels, nodes, images);
            PictureSources.Write(outputFolder, pictures);
            var sounds = ContentSounds.Write(sourceFolder, outputFolder);
            output.WriteLine($"content: {levels.Count} levels, {nodes.Count} content nodes, {pictures.Count} pictures, {sounds} sounds -> {outputFolder}");
            return 0;
        }
        catch (ContentError e)
        {
            // The compiler's message form, so a build shows the mistake as an error at its file and line.
            errors.WriteLine($"{Path.Combine(sourceFolder, e.File)}({e.Line}): error CONTENT: {e.Reason}");
            return 1;
        }
    }

    /// <summary>"content [--source DIR] [--out DIR]": by default the repository's content/ into the tool's own content folder.</summary>
    public static Command Create(TextWriter output, TextWriter errors)
    {
        var source = new Option<string>("--source") { Description = "The text sources; default: the repository's content folder." };
        var target = new Option<string>("--out") { Description = "Where the content tree and the databases go; default: the tool's content folder." };
        var command = new Command("content", "Builds and checks the content: the content tree and both shipped databases.") { source, target };
        command.SetAction(result => Run(
            result.GetValue(source) ?? FindRepositoryContent(),
            result.GetValue(target) ?? Path.Combine(AppContext.BaseDirectory, "content"),
            output,
            errors));
        return command;
    }

    private static string FindRepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pellix.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        return Path.Combine(Directory.GetCurrentDirectory(), "content");
    }
}
