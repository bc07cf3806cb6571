/*
 * Carries a dot's fixed position and its starting visibility to the point factory.
 */
using System.Numerics;

namespace Galvor.Game.LearnWrite.SplinePath;

public sealed class SplinePathPointArgs
{
    public SplinePathPointArgs(Vector3 position)
    {
        Position = position;
    }

    public Vector3 Position { get; }

    public bool Visible { get; set; }
}
