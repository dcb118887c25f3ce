namespace Brinefall.Game.Attributes;

/// <summary>Marks a member that clears a cache of properties.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ClearPropertyCacheAttribute : Attribute;

/// <summary>Marks a property that a container fills in.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ContainerPropertyAttribute : Attribute;

/// <summary>Marks a property that is read from stored data.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DatabasePropertyAttribute : Attribute;
