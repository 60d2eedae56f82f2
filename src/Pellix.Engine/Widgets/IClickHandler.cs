namespace Pellix.Engine.Widgets;

/// <summary>Told of a tap: pressed and released on the same target without becoming a drag.</summary>
public interface IClickHandler
{
    void OnClick(PointerInfo pointer);
}
