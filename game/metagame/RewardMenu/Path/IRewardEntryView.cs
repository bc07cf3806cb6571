using System.Numerics;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The look of one place of the path while it is in view, lent by the pool of its place type.</summary>
public interface IRewardEntryView
{
    event Action? Click;

    IMainMenuTutorialButton? TutorialButton { get; }

    Transform? TutorialTarget { get; }

    void UpdatePosition(Vector3 localPosition);

    void Setup(string id);

    void SetViewState(RewardEntryViewState state, bool animate);

    void Activate();

    void Deactivate();

    void PingOnce();

    void SortAsRoot();
}
