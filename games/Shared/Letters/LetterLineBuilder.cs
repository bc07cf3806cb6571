using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>The four renderers of one stroke that a colour set paints: the brush tip, the traced part, the untraced stroke and the outline.</summary>
public sealed class LetterLineBuilder : Behaviour
{
    public SpriteRenderer? BrushColor { get; set; }

    public Renderer? Progress { get; set; }

    public Renderer? Back { get; set; }

    public Renderer? Outline { get; set; }

    /// <summary>With <c>fillBack</c> the stroke shows already drawn; without, it waits to be traced.</summary>
    public void Build(LetterBuilderArgs args, bool fillBack)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (BrushColor is not null)
        {
            BrushColor.Color = args.PaintColor;
        }

        if (Progress is not null)
        {
            Progress.SharedMaterial.Color = args.PaintColor;
        }

        if (Back is not null)
        {
            Back.SharedMaterial = fillBack ? args.Progress : args.Back;
        }

        if (Outline is not null)
        {
            var outline = args.Outline;
            outline.Color = args.OutlineColor;
            Outline.SharedMaterial = outline;
        }
    }
}
