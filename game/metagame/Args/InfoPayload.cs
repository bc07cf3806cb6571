using Galvor.Navigation;

namespace EduTumbli.MetaGame.Args;

/// <summary>The menu's message or question popup: its text and answers.</summary>
[Serializable]
public sealed class InfoPayload : Payload
{
    public string? InfoText { get; set; }

    /// <summary>Run when the answer is yes.</summary>
    public Action? YesAction { get; set; }

    public string? YesText { get; set; }

    public string? NoText { get; set; }

    /// <summary>When set, one button with this label stands instead of yes and no.</summary>
    public string? OkText { get; set; }

    /// <summary>Swaps the places of the yes and no answers.</summary>
    public bool Reversed { get; set; }
}
