using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.Texts;

/// <summary>
/// Fills a template's fixed labels from the string table once the copy is made, so every text has one source.
/// A label its script has written meanwhile keeps the script's text.
/// </summary>
[Inject]
public sealed partial class LocalizedTexts : Component
{
    private readonly List<Entry> _entries = [];
    private ILocalization _localization = null!;

    /// <summary>Registers a label for the key; it stays blank until the table answers.</summary>
    public TextView Add(TextView view, string key, params object[] arguments)
    {
        view.Text = string.Empty;
        _entries.Add(new Entry(() => view.Text, text => view.Text = text, key, arguments));
        return view;
    }

    /// <summary>Registers the first label under the node, a button's for instance, and hands the node back.</summary>
    public Node Label(Node node, string key, params object[] arguments)
    {
        Add(node.GetComponentInChildren<TextView>(includeInactive: true) ?? throw new ArgumentException($"{node.Name} has no text to localize."), key, arguments);
        return node;
    }

    /// <summary>Registers the hint of the first text field under the node.</summary>
    public Node Placeholder(Node node, string key)
    {
        var input = node.GetComponentInChildren<TextInput>(includeInactive: true) ?? throw new ArgumentException($"{node.Name} has no text field.");
        input.Placeholder = string.Empty;
        _entries.Add(new Entry(() => input.Placeholder, text => input.Placeholder = text, key, []));
        return node;
    }

    protected override void Awake()
    {
        foreach (var entry in _entries)
        {
            Fill(entry).Forget();
        }
    }

    private void Setup(ILocalization localization) => _localization = localization;

    private async Task Fill(Entry entry)
    {
        var text = await _localization.GetString(entry.Key, entry.Arguments).WhileAlive(this);
        if (entry.Current().Length == 0)
        {
            entry.Write(text);
        }
    }

    private sealed record Entry(Func<string> Current, Action<string> Write, string Key, object[] Arguments);
}
