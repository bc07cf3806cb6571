namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>The stream's draws made fixed: every symbol shows the task's letter at <paramref name="letter"/> and comes in at the spawn point <paramref name="lane"/>; waits are the shortest.</summary>
public sealed class ScriptedRandom(int letter, int lane) : Random
{
    private bool _lane;

    public override int Next(int maxValue)
    {
        var pick = _lane ? lane : letter;
        _lane = !_lane;
        return Math.Min(pick, maxValue - 1);
    }

    public override double NextDouble() => 0d;
}
