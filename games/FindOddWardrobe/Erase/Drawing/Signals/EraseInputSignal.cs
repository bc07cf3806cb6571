namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Signals;

/// <summary>Fired on every drag over the erase picture, also before it is enabled: the child is doing something.</summary>
public sealed class EraseInputSignal;
