namespace Galvor.Audio.IOS;

public static class IOSAudio
{
    /// <summary>Asks a phone's audio session to play sound even when muted; nothing to do in this build.</summary>
    public static void SetupAudioSessionCategoryPlayback()
    {
    }
}
