namespace Pellix.Playground.Views;

/// <summary>The view object linked to an entity.</summary>
public interface IView;
