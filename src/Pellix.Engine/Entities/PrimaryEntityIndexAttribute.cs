namespace Pellix.Engine.Entities;

/// <summary>Keys an entity index by this field; each key belongs to at most one entity.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class PrimaryEntityIndexAttribute : Attribute;
