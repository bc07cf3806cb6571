using System.Numerics;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Splines;
using Galvor.Splines.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// A slider over a <see cref="Multiline"/>: the thumb is projected onto whichever spline of the chain lies in the
/// window around the traced amount, so a finger crosses a join without lifting. The stroke presenter sees it as
/// any slider, through the amounts it reports. It has no spline of its own.
/// </summary>
public sealed class MultilineSlider : SplineSlider
{
    public Multiline? Multiline { get; set; }

    protected override void OnStart()
    {
        if (Multiline is { SplinesGeometry.Count: > 0 } multiline)
        {
            Thumb?.SetPosition(multiline.SplinesGeometry[0].GetPointInfo(StartAmount).position, true);
        }

        UpdateAmount(StartAmount);
    }

    public override void ApplyThumbProjection(Vector3 worldP, bool limit)
    {
        if (Multiline is not { } multiline)
        {
            return;
        }

        if (!multiline.Projection(worldP, -BackwardRange, ForwardRange, out var projection, out var index) || (limit && projection.distance > WidthRange))
        {
            Thumb?.ResetDrag();
            return;
        }

        Thumb?.SetPosition(projection.projection, false);
        var amount = Math.Clamp(multiline.GetLocationU(new SplineLocation(projection.index, projection.u), index), 0f, 1f);
        multiline.Amount = amount;
        UpdateAmount(amount);
    }

    public override void UpdateAmount(float amount)
    {
        PathDrawer?.SetStartAmount(amount);
        OnUpdateAmountInvoke(amount);
        Multiline?.UpdateFillAmount(amount);
    }

    /// <summary>The chain's first spline: what the tutorial hand is given to follow.</summary>
    public override GalvorSpline? GetSpline() => Multiline?.GetComponentInChildren<GalvorSpline>(includeInactive: true);
}
