using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The quarter game's scene scenario: the round itself is the manager's. A picture that cannot be built ends the round failed.</summary>
public sealed class QuadroPuzzleScenario : EduGamesScenario
{
    private QuadroPuzzleManager? _manager;

    public QuadroPuzzleManager Manager => _manager ?? throw new InvalidOperationException($"The quarter game's scenario '{Name}' was not injected.");

    public bool IsInjected => _manager is not null;

    [Inject]
    public void Construct(QuadroPuzzleManager manager) => _manager = manager;

    protected override void OnInit() => Manager.Init(Args);

    protected override async Promise OnLoadAsync()
    {
        if (IsSetUpFaulted)
        {
            return;
        }

        try
        {
            await Manager.LoadAsync();
        }
        catch (Exception e)
        {
            SetUpFault(e);
        }
    }

    protected override Promise OnRunAsync() => Manager.RunAsync();
}
