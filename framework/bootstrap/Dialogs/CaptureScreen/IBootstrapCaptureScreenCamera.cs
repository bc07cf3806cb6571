namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>One scene camera's copy drawing into the capture; disposing it removes the copy.</summary>
public interface IBootstrapCaptureScreenCamera : IDisposable
{
    /// <summary>Gives the copy the blur, for the last copy of the capture.</summary>
    void AddPostprocess();

    /// <summary>Switches the scene camera itself on or off.</summary>
    void SetSceneCameraEnabled(bool value);
}
