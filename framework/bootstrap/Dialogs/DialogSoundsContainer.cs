using Tumbli.Engine.Audio;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>The sounds of dialogs appearing and disappearing; handed to the dialog service, which plays neither.</summary>
public sealed class DialogSoundsContainer
{
    public AudioClip? PopupAppear { get; init; }

    public AudioClip? PopupDisappear { get; init; }
}
