using Galvor.Addressable;

namespace Tumbli.MinigamesConfigs;

/// <summary>
/// A word picture as a game asks for it: the asset's own letter and word, and a reference of the
/// caller's own to the picture (load it, and release it when done; loads of one picture share it).
/// </summary>
public sealed class MinigamesImagesGameData(string letter, string word, SpriteReference? sprite)
{
    public string Letter { get; } = letter;

    public string Word { get; } = word;

    public SpriteReference? Sprite { get; } = sprite;
}
