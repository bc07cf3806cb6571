using EduTumbli.EduGames.Core;

namespace Tumbli.TestKit;

/// <summary>One round of a mini-game run: the scene it plays in, the transition that covers the switch to it, and what the scene is given.</summary>
public sealed record GameRound(string Scene, string Transition, EduGameArgs Args);
