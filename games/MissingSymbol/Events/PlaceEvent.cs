using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>An item was placed on a target; its own listeners move it there.</summary>
public sealed record PlaceEvent(Drag Drag, Transform Target);
