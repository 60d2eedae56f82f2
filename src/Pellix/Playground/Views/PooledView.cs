using Pellix.Engine.Entities;

namespace Pellix.Playground.Views;

/// <summary>A view whose object goes back to its pool when its entity ends.</summary>
public abstract class PooledView : View
{
    public SimpleObjectPool? Pool { get; set; }

    protected override void EndObject()
    {
        if (Pool is null)
        {
            base.EndObject();
        }
        else if (Node.IsAlive && Node.ActiveInHierarchy)
        {
            Pool.ReturnObject(Node);
        }
    }
}
