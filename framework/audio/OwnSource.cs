using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Audio;

internal static class OwnSource
{
    /// <summary>The audio source of the component's object, added when there is none; it never plays by itself on activation.</summary>
    public static AudioSource Take(Component owner)
    {
        var source = owner.GetComponent<AudioSource>() ?? owner.SceneObject.AddComponent<AudioSource>();
        source.PlayOnActivation = false;
        return source;
    }
}
