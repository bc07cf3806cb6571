namespace EduTumbli.EduGames.Core;

/// <summary>The base of a theatre play scene's scenario.</summary>
public abstract class TheatreScenario : PausableRewardSceneScenario<TheatreArgs>;
