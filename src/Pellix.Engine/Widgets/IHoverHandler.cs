namespace Pellix.Engine.Widgets;

/// <summary>Told when the pointer comes over its widget (or a child target) and when it leaves.</summary>
public interface IHoverHandler
{
    void OnHoverEnter(PointerInfo pointer);

    void OnHoverExit(PointerInfo pointer);
}
