namespace Pellix.Tools.Content;

/// <summary>The "content" verb: builds and checks the content; a mistake prints file, line and reason and fails.</summary>
internal static class ContentCommand
{
    public static int Run(string sourceFolder, string outputFolder, TextWriter output, TextWriter errors)
    {
        try
        {
            var levels = ContentBuild.ReadLevels(sourceFolder);
            ContentBuild.Write(outputFolder, levels);
            output.WriteLine($"content: {levels.Count} levels -> {outputFolder}");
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
    public static int FromArguments(IReadOnlyList<string> args)
    {
        var source = Option(args, "--source") ?? FindRepositoryContent();
        var output = Option(args, "--out") ?? Path.Combine(AppContext.BaseDirectory, "content");
        return Run(source, output, Console.Out, Console.Error);
    }

    private static string? Option(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i < args.Count - 1; i++)
        {
            if (args[i] == name)
            {
                return args[i + 1];
            }
        }

        return null;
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
