namespace Pellix.Engine.Entities;

/// <summary>Keeps the set of owners, so a double retain or a stray release fails loudly instead of leaking.</summary>
public sealed class SafeReferenceCounter(IEntity entity) : IReferenceCounter
{
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public int RetainCount => _owners.Count;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EntitiesException($"{entity} is already retained by {owner}!", "The owner must release it before retaining it again.");
        }
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EntitiesException($"{entity} is not retained by {owner}!", "An owner can only release what it retained.");
        }
    }
}
