using EduTumbli.MetaGame.Args;

namespace EduTumbli.MetaGame.Runner;

/// <summary>Plays a theatre play and returns to "RewardMenu" with <c>returnArgs</c>.</summary>
public interface ITheatreSceneRunner
{
    void RunTheatre(string id, RewardMenuArgs returnArgs);
}
