/*
 * Tells which decoder a file's leading bytes call for; Unknown makes decoding throw.
 */
namespace Tumbli.Engine.Audio;

internal enum AudioFileFormat
{
    Unknown,
    Wav,
    Ogg,
    Mp3,
}
