namespace Pellix.Engine.Entities;

/// <summary>At most one entity of the context holds the component; the context gets accessors for it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class UniqueAttribute : Attribute;
