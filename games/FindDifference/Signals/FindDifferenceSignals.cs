using System.Numerics;
using EduTumbli.EduGames.FindDifference.Level;

namespace EduTumbli.EduGames.FindDifference.Signals;

/// <summary>A new difference was found at <paramref name="ClickPosition"/>: the <paramref name="FoundCount"/>-th of <paramref name="TotalCount"/>.</summary>
public sealed record DifferenceFoundSignal(Vector3 ClickPosition, int FoundCount, int TotalCount);

/// <summary>A tap found nothing.</summary>
public sealed record WrongClickSignal(Vector3 ClickPosition);

/// <summary>A found difference was tapped again, at the tapped item's place.</summary>
public sealed record RepeatClickSignal(Vector3 ClickPosition);

/// <summary>A press on one of the pictures: on a difference item, or (no item) on the picture beside every item.</summary>
public sealed record ClickOnSignal(DifferenceItem? Item, Vector3 ClickPosition);

/// <summary>The game was won: no more taps are taken.</summary>
public sealed record GameFinishSignal;
