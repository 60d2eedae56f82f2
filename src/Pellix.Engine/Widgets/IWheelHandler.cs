namespace Pellix.Engine.Widgets;

/// <summary>Told of mouse wheel notches over it; positive goes towards the top.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches, PointerInfo pointer);
}
