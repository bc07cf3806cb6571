using Tumbli.Engine.Animation;
using Tumbli.Engine.Director;

namespace Tumbli.Characters;

/// <summary>Binds the character into a cut-scene timeline: the stream named for the holder to the holder's animator, the one named for the character to its body animator.</summary>
public sealed class TimelineCharacterSetter : CharacterSetter
{
    public string AnimatorCharacterBaseName { get; set; } = "CharacterBase";

    public string AnimatorCharacterName { get; set; } = "Character";

    public PlayableDirector? Director { get; set; }

    public override void Init(CharacterContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (Director?.PlayableAsset is not { } timeline)
        {
            return;
        }

        foreach (var output in timeline.Outputs)
        {
            if (output.StreamName == AnimatorCharacterBaseName)
            {
                Director.SetGenericBinding(output.SourceObject, container.GetComponent<Animator>());
            }
            else if (output.StreamName == AnimatorCharacterName)
            {
                Director.SetGenericBinding(output.SourceObject, container.Character?.Animator);
            }
        }
    }
}
