/*
 * Stands in for the real entry views so that path tests can run without scene objects. The factory
 * keeps each view it makes in Made, in order of creation, and a test reads back from there what
 * was set, or calls Tap to raise Click as a player's touch would.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>Entry views that only remember what the path asked of them.</summary>
public sealed class RecordingEntryViews : IRewardEntryViewFactory
{
    public List<View> Made { get; } = [];

    public IRewardEntryView Instantiate(RewardPlaceType placeType)
    {
        // Made.Count is read before the view is added, so Number is the view's zero-based index in
        // Made.
        var view = new View(placeType, Made.Count);
        Made.Add(view);
        return view;
    }

    public sealed class View(RewardPlaceType placeType, int number) : IRewardEntryView
    {
        public event Action? Click;

        public RewardPlaceType PlaceType { get; } = placeType;

        public int Number { get; } = number;

        public string? Id { get; private set; }

        public bool Active { get; private set; }

        public bool SortedAtRoot { get; private set; }

        public int Pings { get; private set; }

        public Vector3 LocalPosition { get; private set; }

        /// <summary>
        /// Null until the first SetViewState; later calls overwrite it, so just the last state and
        /// animate flag can be checked.
        /// </summary>
        public (RewardEntryViewState State, bool Animate)? ViewState { get; private set; }

        public IMainMenuTutorialButton? TutorialButton => null;

        public Transform? TutorialTarget => null;

        public void Tap() => Click?.Invoke();

        public void UpdatePosition(Vector3 localPosition) => LocalPosition = localPosition;

        public void Setup(string id) => Id = id;

        public void SetViewState(RewardEntryViewState state, bool animate) => ViewState = (state, animate);

        public void Activate() => Active = true;

        public void Deactivate() => Active = false;

        public void PingOnce() => Pings++;

        public void SortAsRoot() => SortedAtRoot = true;
    }
}
