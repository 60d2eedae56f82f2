namespace Pellix.Engine.Scenes;

/// <summary>Node trees built on demand from a resource path, as scenes and views ask for them.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Node>> _templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => _templates.Keys;

    public void Register(string path, Func<Node> build) => _templates[path] = build;

    public bool Has(string path) => _templates.ContainsKey(path);

    /// <summary>Builds the template; attached under <paramref name="parent"/> it comes alive at once.</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        if (!_templates.TryGetValue(path, out var build))
        {
            throw new KeyNotFoundException($"No template is registered at {path}.");
        }

        var node = build();
        parent?.Add(node);
        return node;
    }

    public T Instantiate<T>(string path, Node? parent = null)
        where T : class =>
        Instantiate(path, parent).RequireComponent<T>();
}
