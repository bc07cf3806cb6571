namespace Galvor.EditorTools;

public static class ConsoleHelper
{
    /// <summary>Clears the editor's console; there is none in the app.</summary>
    public static void ClearConsole()
    {
    }
}
