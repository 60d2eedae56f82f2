namespace Pellix.Engine.Widgets;

/// <summary>Told when a press starts on it and when that press ends: lifted, cancelled or turned into a drag.</summary>
public interface IPressHandler
{
    void OnPress(PointerInfo pointer);

    void OnRelease(PointerInfo pointer);
}
