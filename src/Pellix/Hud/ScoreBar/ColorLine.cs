using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Hud.ScoreBar;

/// <summary>
/// The score bar's fill: one segment per colour of destroyed boxes, each as wide as its share of them.
/// Newer colours join at the start of the line.
/// </summary>
public sealed class ColorLine : Script
{
    private readonly Dictionary<Color, ColorLineItem> _items = [];

    public IReadOnlyDictionary<Color, ColorLineItem> Items => _items;

    public void UpdateColorsWeights(IReadOnlyDictionary<Color, float> weights)
    {
        foreach (var (color, item) in _items.Where(i => weights.GetValueOrDefault(i.Key) != 0).ToList())
        {
            item.UpdateWeight(weights[color]);
        }

        foreach (var (color, item) in _items.Where(i => weights.GetValueOrDefault(i.Key) == 0).ToList())
        {
            _items.Remove(color);
            item.Remove();
        }

        foreach (var (color, weight) in weights.Where(w => w.Value != 0 && !_items.ContainsKey(w.Key)))
        {
            _items[color] = CreateItem(color, weight);
        }
    }

    private ColorLineItem CreateItem(Color color, float weight)
    {
        var item = ColorLineItem.Build();
        Node.Add(item.Node);
        item.Node.SiblingIndex = 0;
        item.Create(color, weight);
        return item;
    }
}
