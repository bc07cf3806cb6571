namespace Galvor.Core;

/// <summary>Marks a field that names a renderer sorting layer, for the authoring tools; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerAttribute : Attribute;
