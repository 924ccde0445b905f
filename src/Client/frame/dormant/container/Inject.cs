namespace Glimmerock.Frame.Dormant.Container;

/// <summary>Marks a constructor as meant for the container, for the reader only: the container does not look for it.</summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class Inject : Attribute;
