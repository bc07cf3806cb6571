namespace Tumbli.Engine.Core;

/// <summary>
/// Lets a component finish its own copy when its object is instantiated. The engine copies every
/// field first (arrays and lists as new containers, references into the copied hierarchy remapped);
/// a component that holds other containers (maps, sets, queues, nested objects) copies them here.
/// Runs on the copy before any callback of the copy.
/// </summary>
public interface ICopyHook
{
    void OnCopied(Component template, CopyMap map);
}
