namespace Tumbli.Engine.Core;

/// <summary>
/// Lets a component finish its own copy when its object is instantiated. The engine copies the
/// fields first: values and references as they are (references into the copied hierarchy remapped
/// to the copies), arrays and lists as new containers with remapped elements. Fields holding other
/// collections (maps, sets, queues) keep what the copy's constructor put there, and nested data
/// objects are shared with the template: a component that needs them copied does it here, using
/// <see cref="CopyMap.Remap{T}"/> for references. Runs on the copy before any callback of the copy.
/// </summary>
public interface ICopyHook
{
    void OnCopied(Component template, CopyMap map);
}
