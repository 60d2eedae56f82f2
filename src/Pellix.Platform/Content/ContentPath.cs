namespace Pellix.Platform.Content;

/// <summary>Builds and splits node paths. An empty key is refused, so no key can stand for the node above it.</summary>
public static class ContentPath
{
    public static string Join(params string[] segments) => string.Join('/', segments.Select(Checked));

    public static string[] Split(string path) => [.. path.Split('/').Select(Checked)];

    private static string Checked(string segment)
    {
        if (string.IsNullOrEmpty(segment) || segment.Contains('/') || segment is "." or "..")
        {
            throw new ArgumentException($"'{segment}' is not a node key", nameof(segment));
        }

        return segment;
    }
}
