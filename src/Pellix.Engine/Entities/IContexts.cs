namespace Pellix.Engine.Entities;

/// <summary>The root that holds every context of a program.</summary>
public interface IContexts
{
    IContext[] allContexts { get; }
}
