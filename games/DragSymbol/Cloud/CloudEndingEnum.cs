namespace EduTumbli.EduGames.DragSymbol;

/// <summary>How a cloud round ends: the rainbow, or on the last round the character going to sleep.</summary>
public enum CloudEndingEnum
{
    Simple = 0,
    Final = 1,
}
