namespace Tumbli.Tutorials.Controllers;

/// <summary>A mini-game's way to the scene's drag hands; it gives none until <c>SetEnabled(true)</c>.</summary>
public sealed class DragDropTutorialController(TutorialController controller) : TutorialHandleBase<DragDropTutorialHandArgs>(controller)
{
    public void Run(DragDropTutorialHandArgs args, bool showBlackout)
    {
        if (Enabled)
        {
            Controller.DragDrop(args, showBlackout);
        }
    }

    public void RunWithCachedArgs(bool showBlackout)
    {
        if (CachedArgs is { } args)
        {
            Run(args, showBlackout);
        }
    }
}
