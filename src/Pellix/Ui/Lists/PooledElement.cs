using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.Lists;

/// <summary>One element of a pooled list: writing its data is how the list binds it, and it redraws there.</summary>
public abstract class PooledElement<T> : Script
{
    private Widget? _rectTransform;

    public abstract T Data { get; set; }

    public Widget RectTransform => _rectTransform ??= Node.RequireComponent<Widget>();
}
