/*
 * Signature of DestroyListener.Destroying; DestroyWatch keeps its delegate instance so that it can
 * unsubscribe the same one.
 */
namespace Galvor.Controls.Layout;

public delegate void DestroyDelegate(DestroyListener listener);
