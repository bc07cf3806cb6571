using EduTumbli.MetaGame.MainMenu.Tutorial;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>The main menu's reward box: where a granted reward flies to, its picture and the counter of rewards not yet looked at.</summary>
public interface IRewardBox
{
    Transform BoxCenter { get; }

    SpriteRenderer Box { get; }

    SpriteRenderer Counter { get; }

    /// <summary>Sets the counter at once, without animation.</summary>
    void InitCounter();

    /// <summary>Animates the counter to the current number.</summary>
    void UpdateCounter();

    IMainMenuTutorialButton TutorialButton { get; }
}
