using EduTumbli.Backgrounds;
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>
/// The car ride: the character walks up to the car, is seated in it, the landscape starts to scroll
/// and speeds up, and five seconds later the run is over. It reads none of its arguments.
/// </summary>
public sealed class CatchSymbolScenario : EduGamesScenario
{
    public const float RideDuration = 5f;
    public const float TopSpeed = 4f;
    public const float SpeedUpDuration = 10f;

    private SideScrollController? _sideScroll;
    private CatchSymbolCarIntroScenario? _intro;
    private CatchSymbolCharacter? _character;
    private CatchSymbolVehicle? _vehicle;

    public SideScrollController SideScroll => _sideScroll ?? throw new InvalidOperationException("CatchSymbol: the scenario was not injected.");

    public CatchSymbolCarIntroScenario Intro => _intro!;

    public CatchSymbolCharacter Character => _character!;

    public bool Riding { get; private set; }

    public bool RideOver { get; private set; }

    [Inject]
    public void Construct(SideScrollController sideScroll, CatchSymbolCarIntroScenario intro, CatchSymbolCharacter character, CatchSymbolVehicle vehicle) =>
        (_sideScroll, _intro, _character, _vehicle) = (sideScroll, intro, character, vehicle);

    protected override void OnInit()
    {
        _character!.Init();
        _intro!.Setup(_character.CharacterInstance!);
    }

    protected override async Promise OnRunAsync()
    {
        await _intro!.RunAsync();
        _vehicle!.BindCharacter(_character!.Transform);
        _sideScroll!.Play();
        _sideScroll.SetSpeed(0f);
        _sideScroll.DOSpeed(TopSpeed, SpeedUpDuration);
        Riding = true;
        await Timeline.Delay(RideDuration);
        RideOver = true;
    }
}
