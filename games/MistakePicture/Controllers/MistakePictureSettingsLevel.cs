using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>One part of a set of mistakes: the mistakes found in it.</summary>
public sealed class MistakePictureSettingsLevel : Behaviour
{
    // An array, so that a copy of the part lists its own mistakes.
    private MistakePictureItem[] _items = [];

    public IReadOnlyList<MistakePictureItem> Items { get => _items; set => _items = [.. value]; }
}
