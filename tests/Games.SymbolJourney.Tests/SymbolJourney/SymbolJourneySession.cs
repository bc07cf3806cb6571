using Tumbli.TestKit;

namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>One game session for a class of scene tests: each test runs the journey scene anew in it, so the program starts once.</summary>
public sealed class SymbolJourneySession : IDisposable
{
    private readonly TempFolder _folder = new();

    public SymbolJourneySession()
    {
        Session = GameSession.Start(_folder.Path);
    }

    public GameSession Session { get; }

    public void Dispose()
    {
        Session.Dispose();
        _folder.Dispose();
    }
}
