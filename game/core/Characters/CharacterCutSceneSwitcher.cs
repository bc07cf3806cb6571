/*
 * Construction switches the animators picked by the mask to cut-scene mode at once, and disposal
 * sends the same mask back to runtime mode; both go through the static Set, which Character also
 * calls directly.
 */
namespace Tumbli.Characters;

/// <summary>A cut-scene's hold on some of the character's animators; disposing it gives them back their state machines.</summary>
public sealed class CharacterCutSceneSwitcher : IDisposable
{
    private readonly IReadOnlyList<CharacterAnimatorCutSceneSwitcher> _switchers;
    private readonly CharacterAnimatorLayers _layer;

    public CharacterCutSceneSwitcher(IReadOnlyList<CharacterAnimatorCutSceneSwitcher> switchers, CharacterAnimatorLayers layer)
    {
        _switchers = switchers ?? throw new ArgumentNullException(nameof(switchers));
        _layer = layer;
        Set(CharacterAnimatorMode.CutScene);
    }

    public void Dispose() => Set(CharacterAnimatorMode.Runtime);

    internal static void Set(IReadOnlyList<CharacterAnimatorCutSceneSwitcher> switchers, CharacterAnimatorMode mode, CharacterAnimatorLayers mask)
    {
        foreach (var switcher in switchers)
        {
            // One shared bit is enough: mask 5 (Body and Eyes) reaches layers 1 and 4 but skips
            // Mouth, 2; None reaches nothing.
            if ((switcher.Layer & mask) != 0)
            {
                switcher.SetAnimatorMode(mode);
            }
        }
    }

    private void Set(CharacterAnimatorMode mode) => Set(_switchers, mode, _layer);
}
