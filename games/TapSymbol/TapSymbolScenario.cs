/*
 * Passes the scene's init and run steps on to the injected manager. Both go through Manager, which
 * throws until Construct has run, so injection has to come first.
 */
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The candy game's scene scenario: the round itself is the manager's.</summary>
public sealed class TapSymbolScenario : EduGamesScenario
{
    private TapSymbolManager? _manager;

    public TapSymbolManager Manager => _manager ?? throw new InvalidOperationException($"The candy game's scenario '{Name}' was not injected.");

    /// <summary>
    /// Tells whether Manager can be read without its exception.
    /// </summary>
    public bool IsInjected => _manager is not null;

    [Inject]
    public void Construct(TapSymbolManager manager) => _manager = manager;

    protected override void OnInit() => Manager.Init(Args);

    protected override Promise OnRunAsync() => Manager.RunAsync();
}
