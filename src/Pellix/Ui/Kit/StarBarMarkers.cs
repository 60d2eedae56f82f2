/*
 * Repaints a progress bar's stars on each update: star i is full once the bar has reached its
 * marker i, and empty before that.
 */
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.Kit;

/// <summary>Lights a star bar's stars as its fill reaches them.</summary>
public sealed class StarBarMarkers(ProgressBar bar) : Script
{
    private readonly List<ImageView> _stars = [];

    public ProgressBar Bar { get; } = bar;

    public float Value
    {
        get => Bar.Value;
        set => Bar.Value = value;
    }

    internal void Add(ImageView star) => _stars.Add(star);

    protected override void Update()
    {
        // Star i pairs with marker i; extras on either side are left alone.
        for (var i = 0; i < _stars.Count && i < Bar.Markers.Count; i++)
        {
            _stars[i].Source = Bar.Reached(i) ? Icons.Star : Icons.StarEmpty;
        }
    }
}
