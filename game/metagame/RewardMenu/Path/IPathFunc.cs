namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The height of the path at a local x.</summary>
public interface IPathFunc
{
    float GetY(float x);
}
