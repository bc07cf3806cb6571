using EduTumbli.Shared.IdleBouncer;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Animation;

/// <summary>The idle hint of the erase picture: its <see cref="EraseView"/> bounces when the child does nothing.</summary>
public sealed class IdleBouncerErasePicture : IdleBouncerBase;
