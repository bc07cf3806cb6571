using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>One ring of the cake: the annulus between its radii (world units) that takes the finger, and whether it is locked upright.</summary>
public sealed class Circle
{
    public Transform? Transform { get; set; }

    public float RadiusOuter { get; set; }

    public float RadiusInner { get; set; }

    public bool Locked { get; set; }
}
