/*
 * Tells how a content load ended for its handles.
 */
namespace Galvor.Content;

public enum AsyncOperationStatus
{
    /// <summary>
    /// Zero, so an unset status reads as this.
    /// </summary>
    None,
    Succeeded,
    Failed,
}
