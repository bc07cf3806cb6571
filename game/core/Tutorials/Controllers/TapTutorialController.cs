namespace Tumbli.Tutorials.Controllers;

/// <summary>A mini-game's way to the scene's tap hands; it gives none until <c>SetEnabled(true)</c>.</summary>
public sealed class TapTutorialController(TutorialController controller) : TutorialHandleBase<TapTutorialHandArgs>(controller)
{
    public void Run(TapTutorialHandArgs args, bool showBlackout)
    {
        if (Enabled)
        {
            Controller.Tap(args, showBlackout);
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
