namespace Pellix.Engine.Widgets;

/// <summary>A component that adjusts its node's children once its own rectangle is known (a scroll view).</summary>
internal interface IBeforeChildLayout
{
    void BeforeChildLayout(UiRect rect);
}
