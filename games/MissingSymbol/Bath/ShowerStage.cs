using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Galvor.Splines;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The rinse: the child slides the shower head to and fro; every move of it, over the animal or
/// not, washes away more of the foam the sponge made and lets water run down the animal. The stage
/// ends the moment the rinse is full.
/// </summary>
public sealed class ShowerStage : BathStageBase
{
    private SplineTutorialController? _tutorial;
    private Animal? _animal;
    private float _progress;

    /// <summary>The path the tutorial hand slides along.</summary>
    public GalvorSpline? Spline { get; set; }

    public Shower? Shower { get; set; }

    public float CleaningSpeed { get; set; } = 1f;

    public float Progress => _progress;

    private AnimalSwipe Swipe => _animal?.Swipe ?? throw new InvalidOperationException($"The stage '{Name}' has no animal to rinse.");

    private Shower Head => Shower ?? throw new InvalidOperationException($"The stage '{Name}' has no shower.");

    [Inject]
    public void InjectTutorial(SplineTutorialController tutorial) => _tutorial = tutorial;

    public override void Init(Animal animal, int runIndex)
    {
        Head.Init();
        EventBus.Subscribe<UserInputEvent>(OnUserInput);
        EventBus.Subscribe<DragEvent>(OnSwipe);
        _animal = animal;
        Swipe.ParticleStart();
        Swipe.Enable();
    }

    public override async Promise Show()
    {
        Swipe.HideClean();
        await Head.Show();
    }

    public override void StartTutorial()
    {
        if (Spline is null)
        {
            return;
        }

        _tutorial!.SetEnabled(true);
        _tutorial.Run(new SplineTutorialHandArgs(Spline, null, 0f));
    }

    public void OnSwipe(DragEvent e)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        _progress = Math.Clamp(_progress + (CleaningSpeed * Host.Time.DeltaTime), 0f, 1f);
        Swipe.ShowerSwipe(_progress);
        if (_progress < 1f)
        {
            return;
        }

        EventBus.UnSubscribe<DragEvent>(OnSwipe);
        EventBus.UnSubscribe<UserInputEvent>(OnUserInput);
        Swipe.ShowClean();
        Complete(default);
    }

    public override async Promise Hide()
    {
        Swipe.Disable();
        await Head.Hide();
    }
}
