using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A pointer click on an animal's clicker; the object it sits on.</summary>
public sealed record TapEvent(SceneObject TapObject);
