namespace Galvor.EditorTools.Recorder;

/// <summary>The capture settings of the editor's recorder; the app records nothing.</summary>
public static class ScreenRecorder
{
    public const string recorderName = "ScreenRecorder";

    public const string outputFolder = "Recordings";

    public const int width = 1920;

    public const int height = 1080;

    public static void TakeScreenShot(string fileName, bool addTakeNumber)
    {
    }
}
