namespace Tumbli.Engine.Rendering;

/// <summary>
/// Where a key's steps lie in its <see cref="DrawOrderKeys"/>, and the sorting layer id and order of its
/// first step (the outermost kept group, or the object itself), which pointer results report.
/// </summary>
internal readonly record struct DrawKey(int Start, int Count, int SortingLayerId, int SortingOrder);
