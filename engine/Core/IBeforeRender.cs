namespace Tumbli.Engine.Core;

/// <summary>Per-frame callback right before the frame is drawn.</summary>
public interface IBeforeRender
{
    void OnBeforeRender();
}
