using EduTumbli.EduGames.Shared.Runner;


namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>Makes the theme's obstacles; the level puts the theme's templates in.</summary>
public sealed class JumpingRunnerRandomObstacleFactory : PooledPartFactory<JumpingRunnerObstacleController>
{
}

/// <summary>Makes reward bubbles, of either kind, from the templates the scene gives it.</summary>
public sealed class JumpingRunnerRandomRewardFactory : PooledPartFactory<JumpingRunnerRewardController>
{
}
