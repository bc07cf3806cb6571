using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Theatre;

/// <summary>Sets how every sprite of a character, hidden ones too, meets the scene's sprite masks (drawn only inside them, only outside, or as if there were none).</summary>
public sealed class CharacterMaskInteraction : Behaviour
{
    private readonly List<SpriteRenderer> _renderers = [];

    public Transform? Character { get; set; }

    public SpriteMaskInteraction Interaction { get; set; }

    public void SetSpriteMask()
    {
        if (Character is not { } character)
        {
            return;
        }

        character.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
        {
            renderer.MaskInteraction = Interaction;
        }

        _renderers.Clear();
    }
}
