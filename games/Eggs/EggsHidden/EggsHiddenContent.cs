namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>What the hidden-eggs scene is drawn with: its layouts, one a run, and the empty slot's picture it hands on.</summary>
public sealed class EggsHiddenContent
{
    public List<EggsHidden.EggsHiddenLevel> Layouts { get; set; } = [];

    public string EggSlotSprite { get; set; } = string.Empty;
}
