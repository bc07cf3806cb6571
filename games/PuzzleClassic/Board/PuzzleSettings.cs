using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>A board size: columns by rows, the tints of the places' outlines and hints, and the frame by name (empty: the next in turn).</summary>
public sealed class PuzzleSettings(string id, (int X, int Y) size, Color outlineColor, Color hintColor, string frameName = "")
{
    public string Id { get; } = id;

    public (int X, int Y) Size { get; } = size;

    public Color OutlineColor { get; } = outlineColor;

    public Color HintColor { get; } = hintColor;

    public string FrameName { get; } = frameName;
}

/// <summary>The picture's size on the board in world units.</summary>
public sealed class SceneSettings(float width, float height)
{
    public (float X, float Y) PuzzlePhysicalSize { get; } = (width, height);
}

/// <summary>The frames round the board: one by name, or the next in turn (a counter kept in memory only).</summary>
public sealed class PuzzleFrameConfig(IReadOnlyList<string> frames)
{
    private int _index;

    public IReadOnlyList<string> Frames { get; } = frames;

    public string GetFrameByName(string name) => Frames.FirstOrDefault(f => f.EndsWith("/" + name, StringComparison.Ordinal) || f == name) ?? Frames[0];

    public string NextFrame() => Frames[_index++ % Frames.Count];
}
