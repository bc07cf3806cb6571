using EduTumbli.Shared.IdleBouncer;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>Bounces the shown picture while the child does nothing; any drag starts the wait again.</summary>
public sealed class IdleBouncerTypeSorter : IdleBouncerBase;
