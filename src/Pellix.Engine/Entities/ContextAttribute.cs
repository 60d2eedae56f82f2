namespace Pellix.Engine.Entities;

/// <summary>The base of every context marker: a component declaration carries the markers of its contexts.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, AllowMultiple = false)]
public class ContextAttribute(string contextName) : Attribute
{
    public string ContextName { get; } = contextName;
}
