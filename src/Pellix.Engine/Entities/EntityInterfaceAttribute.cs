namespace Pellix.Engine.Entities;

/// <summary>
/// Marks an interface that joins component interfaces: every entity class whose context carries all of them
/// implements it.
/// </summary>
[AttributeUsage(AttributeTargets.Interface, AllowMultiple = false)]
public sealed class EntityInterfaceAttribute : Attribute;
