namespace Galvor.Controls.Layout;

/// <summary>What a pressable element does with its own look on enter, exit and click.</summary>
public abstract class LayoutRectPointerEventsAnimator
{
    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnClick()
    {
    }
}
