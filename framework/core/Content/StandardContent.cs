using Tumbli.Engine.Core;

namespace Galvor.Content;

/// <summary>
/// The app's address space over its content folder: the templates of the catalogue at their own
/// addresses; "Pictures/path/name" for content/pictures/path/name.svg, drawn and cached under the
/// cache folder (drawn at every load without one); "Voice/lang/key" for the voice clips of
/// content/voice/manifest.csv; "Music/name" for the music track content/music/name.ogg (or .wav,
/// .mp3); "Sounds/name" for the sound effect content/sounds/name.ogg; and "RewardPreview/id" for
/// the preview picture content/pictures/other/id.svg of a reward or reward group. The pictures are
/// drawn at the host's <see cref="PictureScale"/>.
/// </summary>
public static class StandardContent
{
    public const string PicturesGroup = "Pictures";
    public const string VoiceGroup = "Voice";
    public const string MusicGroup = "Music";
    public const string SoundsGroup = "Sounds";
    public const string RewardPreviewGroup = "RewardPreview";

    public static ContentLoader Install(EngineHost host, string contentRoot, string? cacheFolder, TemplateCatalogue templates)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(templates);
        var shown = PictureScale.Of(host);
        return ContentLoader.Install(
            host,
            templates,
            new SvgSpriteProvider(PicturesGroup, Path.Combine(contentRoot, "pictures"), cacheFolder is null ? null : Path.Combine(cacheFolder, "pictures"), host.Log) { Shown = shown },
            new VoiceClipProvider(VoiceGroup, Path.Combine(contentRoot, "voice")),
            new AudioFileProvider(MusicGroup, Path.Combine(contentRoot, "music")),
            new AudioFileProvider(SoundsGroup, Path.Combine(contentRoot, "sounds")),
            new SvgSpriteProvider(RewardPreviewGroup, Path.Combine(contentRoot, "pictures", "other"), cacheFolder is null ? null : Path.Combine(cacheFolder, "pictures"), host.Log) { Shown = shown });
    }
}
