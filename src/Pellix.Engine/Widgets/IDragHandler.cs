namespace Pellix.Engine.Widgets;

/// <summary>Told of a drag that started on it or a child target, once the pointer moved past the threshold.</summary>
public interface IDragHandler
{
    void OnDragBegin(PointerInfo pointer);

    void OnDrag(PointerInfo pointer);

    void OnDragEnd(PointerInfo pointer);
}
