namespace EduTumbli.MetaGame.Args;

/// <summary>An information popup the main menu shows on entry.</summary>
[Serializable]
public sealed class ShowInfoPopupData
{
    public InfoPayload Payload { get; set; } = new();

    public bool IsEmpty => string.IsNullOrEmpty(Payload?.InfoText);
}
