using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// One colour set of the traced letter: the paint of the strokes and the brush, the outline's
/// colour, and the materials of the traced part, the untraced stroke and the outline. Each material
/// property hands out a new copy, so that every stroke owns its materials.
/// </summary>
public sealed class LetterBuilderArgs
{
    private readonly Material _progress;
    private readonly Material _back;
    private readonly Material _outline;

    public LetterBuilderArgs(Color paintColor, Color outlineColor, Material progress, Material back, Material outline)
    {
        PaintColor = paintColor;
        OutlineColor = outlineColor;
        _progress = progress ?? throw new ArgumentNullException(nameof(progress));
        _back = back ?? throw new ArgumentNullException(nameof(back));
        _outline = outline ?? throw new ArgumentNullException(nameof(outline));
    }

    public Color PaintColor { get; }

    public Color OutlineColor { get; }

    public Material Progress => new(_progress);

    public Material Back => new(_back);

    public Material Outline => new(_outline);
}
