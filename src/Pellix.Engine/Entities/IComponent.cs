namespace Pellix.Engine.Entities;

/// <summary>Marks a component class: plain public fields, pooled per index by its context.</summary>
public interface IComponent
{
    /// <summary>
    /// Lets go of what the fields hold while the instance waits in its pool across a context reset: a spare
    /// kept for the next level must not keep this level's views and lists alive. Every field is written
    /// again on reuse. Within a level a spare keeps its values, as code may still read an instance it removed.
    /// </summary>
    void Clear()
    {
    }
}
