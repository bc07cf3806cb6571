using Galvor.Game.LearnWrite.SplinePath;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Guide dots along a <see cref="Multiline"/>: laid along the chain's combined length, each dot knowing the amount
/// of the chain it stands at, so that dots behind the traced amount hide across the joins too.
/// </summary>
public sealed class MultilinePathDrawer : SplinePathDrawer
{
    private float[] _currentAmount = [];

    public Multiline? Multiline { get; set; }

    public IReadOnlyList<float> CurrentAmount => _currentAmount;

    public override void Initialize() => UseLengthTable(Multiline?.SplineLength);

    public override void GeneratePath()
    {
        base.GeneratePath();
        _currentAmount = new float[Points.Count];
        if (Multiline is not { } multiline)
        {
            return;
        }

        for (var i = 0; i < Points.Count; i++)
        {
            if (multiline.Projection(Points[i].Transform.Position, out var projection, out var index))
            {
                _currentAmount[i] = multiline.GetLocationU(new Galvor.Splines.Core.SplineLocation(projection.index, projection.u), index);
            }
        }
    }

    public override void UpdateAmounts()
    {
        for (var i = 0; i < Points.Count && i < _currentAmount.Length; i++)
        {
            var u = _currentAmount[i];
            Points[i].SetVisible(StartAmountValue + eps < 1f && u > StartAmountValue - eps && u < FinishAmount + eps);
        }
    }
}
