namespace Tumbli.Tutorials.Events;

/// <summary>Which hand points: <see cref="Right"/> is drawn mirrored.</summary>
public enum TutorialHandMode
{
    None = 0,
    Right = 1,
    Left = 2,
}
