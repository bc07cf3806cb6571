using Galvor.Controls.Layout;
using Tumbli.Characters;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The scene's pieces that the installer binds, as the scene builder made them.</summary>
public sealed record PlatformRunnerScenePieces(
    CharacterContainer CharacterContainer,
    PlatformCharacterController Character,
    PlatformRunnerLevelController Level,
    TaskPanel TaskPanel,
    PlatformRunnerJumpsController JumpsController,
    LayoutRectPointerEvents Input,
    PlatformRunnerTutorial Tutorial,
    PlatformRunnerStartAnimation StartAnimation);
