namespace EduTumbli.PlayerData;

/// <summary>How often one game key was completed.</summary>
[Serializable]
public sealed class MiniGameModelData
{
    public string Id = string.Empty;
    public int TimesSolved;
}
