/*
 * Tells where a director's play stands; Stopped, the zero value, is where a new one starts.
 */
namespace Tumbli.Engine.Director;

public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}
