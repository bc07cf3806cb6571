namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;

/// <summary>Fired once, when enough of the cover is rubbed away.</summary>
public readonly struct PictureErasedSignal;
