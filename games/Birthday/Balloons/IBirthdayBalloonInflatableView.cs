using System.Numerics;
using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The part of a balloon that is blown up on the pump and flies away.</summary>
public interface IBirthdayBalloonInflatableView
{
    Promise PlayInflateStep();

    Promise FlyAway();

    Promise BounceAsync();

    void InitInflate(Vector3 contourCenterPoint);
}
