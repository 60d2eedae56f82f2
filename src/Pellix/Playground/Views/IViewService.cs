namespace Pellix.Playground.Views;

/// <summary>Loads the view of an entity by its asset name.</summary>
public interface IViewService;
