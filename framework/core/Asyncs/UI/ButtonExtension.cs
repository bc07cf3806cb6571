namespace Galvor.Core.Asyncs.UI;

public static class ButtonExtension
{
    /// <summary>Ends at the next click on the button; a click before the wait began does not count.</summary>
    public static async Promise WaitClickAsync(this IClickButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var wait = new ClickWait([button]);
        try
        {
            await wait.Source.promise;
        }
        finally
        {
            wait.Dispose();
        }
    }
}
