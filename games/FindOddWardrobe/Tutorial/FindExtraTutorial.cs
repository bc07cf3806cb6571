using EduTumbli.EduGames.FindOddWardrobe.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.FindOddWardrobe.Tutorial;

/// <summary>The tap hand on the card that differs; it shows nothing without a card or while its controller is off.</summary>
public sealed class FindExtraTutorial : Behaviour
{
    private TapTutorialController? _tutorial;

    public ItemCardView? CorrectItem { get; private set; }

    [Inject]
    public void Construct(TapTutorialController tutorial) => _tutorial = tutorial;

    public void SetEnabled(bool value) => _tutorial?.SetEnabled(value);

    public void SetCorrectItem(ItemCardView? item) => CorrectItem = item;

    public void Run()
    {
        if (CorrectItem is { } card)
        {
            _tutorial?.Run(new TapTutorialHandArgs(card.Transform, card.Transform, false), false);
        }
    }

    /// <summary>Takes the hand away and keeps its card, for the next run.</summary>
    public void Pause() => _tutorial?.Stop();

    public void Stop()
    {
        _tutorial?.Stop();
        CorrectItem = null;
    }
}
