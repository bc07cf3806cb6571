using System.Numerics;
using Galvor.Game.LearnWrite.Slider;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Finishes a nearly traced multiline by itself, measured along the whole chain; the thumb rides along the chain by length.</summary>
public sealed class MultilineAutoCoplete : SliderAutoCompleteBase
{
    public Multiline? Multiline { get; set; }

    protected override float StrokeLength => Multiline?.FullLength ?? 0f;

    protected override Vector3? ThumbPositionAt(float amount) => Multiline?.GetPointInfo(amount).position;
}
