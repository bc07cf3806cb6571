namespace Tumbli.Tutorials.Controllers;

/// <summary>A mini-game's way to the scene's tracing hands; it gives none until <c>SetEnabled(true)</c>.</summary>
public sealed class SplineTutorialController(TutorialController controller) : TutorialHandleBase<SplineTutorialHandArgs>(controller)
{
    public void Run(SplineTutorialHandArgs args)
    {
        if (Enabled)
        {
            Controller.Spline(args);
        }
    }

    public void RunWithCachedArgs()
    {
        if (CachedArgs is { } args)
        {
            Run(args);
        }
    }
}
