namespace Tumbli.Engine.Animation;

/// <summary>
/// A call made when playback passes <see cref="Time"/> (seconds into the clip): the method
/// <see cref="FunctionName"/> on every component of the animator's object that has one. The method
/// may take no argument, or one of: float, int, string, bool (the int parameter is not 0), object
/// (<see cref="ObjectParameter"/>) or the event itself.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string StringParameter { get; init; } = "";

    public object? ObjectParameter { get; init; }
}
