namespace Pellix.Engine.Widgets;

/// <summary>A widget that shows a text; the developer tool finds buttons and labels by it.</summary>
public interface ITextDisplay
{
    string Text { get; }
}
