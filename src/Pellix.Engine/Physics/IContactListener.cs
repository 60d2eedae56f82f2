namespace Pellix.Engine.Physics;

/// <summary>A component that hears the contacts of the collider on its node.</summary>
public interface IContactListener
{
    /// <summary>Called after the physics step, once per contact, in time order.</summary>
    void OnContact(in PhysicsContact contact);
}
