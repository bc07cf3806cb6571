namespace Galvor.Core.Asyncs.UI;

public static class UIPromise
{
    /// <summary>
    /// Resolves with the first of the buttons to be clicked and then stops listening to all of them.
    /// The click's own event has not returned yet when the awaiting code resumes.
    /// </summary>
    public static async Promise<T> WaitClickAsync<T>(params T[] buttons)
        where T : class, IClickButton
    {
        ArgumentNullException.ThrowIfNull(buttons);
        if (buttons.Length == 0)
        {
            throw new ArgumentException("A click wait needs at least one button.", nameof(buttons));
        }

        foreach (var button in buttons)
        {
            ArgumentNullException.ThrowIfNull(button, nameof(buttons));
        }

        var wait = new ClickWait(buttons);
        IClickButton clicked;
        try
        {
            clicked = await wait.Source.promise;
        }
        finally
        {
            wait.Dispose();
        }

        return (T)clicked;
    }
}
