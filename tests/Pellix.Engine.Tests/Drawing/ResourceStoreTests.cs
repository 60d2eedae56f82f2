/*
 * Checks that ResourceStore keeps paths under its content root and reads a text from disk just
 * once.
 */
using Pellix.Engine.Drawing;

namespace Pellix.Engine.Tests.Drawing;

public sealed class ResourceStoreTests
{
    /// <summary>
    /// Covers climbing out directly, climbing out after entering a folder, a rooted path and an
    /// empty one. Only the path is resolved, so no files are needed.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("art/../../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Paths_that_leave_the_content_root_are_refused(string path)
    {
        var store = new ResourceStore(Path.Combine(Path.GetTempPath(), "content"));
        Assert.Throws<UnauthorizedAccessException>(() => store.ResolvePath(path));
    }

    /// <summary>
    /// The art folder does not exist, yet the path works because its dots are resolved before the
    /// file is opened. The second read still gives the old text, which shows that it came from
    /// memory.
    /// </summary>
    [Fact]
    public void A_path_inside_the_root_resolves_and_loads_once()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(root, "hello.txt"), "one");
        var store = new ResourceStore(root);

        Assert.Equal("one", store.Text("art/../hello.txt"));
        File.WriteAllText(Path.Combine(root, "hello.txt"), "two");
        Assert.Equal("one", store.Text("art/../hello.txt"));
    }
}
