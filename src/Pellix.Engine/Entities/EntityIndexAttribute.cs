namespace Pellix.Engine.Entities;

/// <summary>Keys an entity index by this field; several entities may share a key.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class EntityIndexAttribute : Attribute;
