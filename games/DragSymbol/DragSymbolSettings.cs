using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The game's tuning, set by a scene's builder and only read while the round runs.</summary>
public sealed class DragSymbolSettings(IReadOnlyList<ColorEnum> colors, IReadOnlyList<FormEnum> forms, float nonActionHintTime = 5f)
{
    private readonly IReadOnlyList<ColorEnum> _colors = colors;
    private readonly IReadOnlyList<FormEnum> _forms = forms;
    private readonly float _nonActionHintTime = nonActionHintTime;

    /// <summary>The pool the places' colours are drawn from.</summary>
    public IReadOnlyList<ColorEnum> Colors => _colors;

    /// <summary>The pool the places' forms are drawn from.</summary>
    public IReadOnlyList<FormEnum> Forms => _forms;

    /// <summary>Idle seconds before the waiting hint.</summary>
    public float NonActionHintTime => _nonActionHintTime;

    /// <summary>The letters' picture of each form.</summary>
    public IReadOnlyList<ElementSpriteSettings> InsertingFormSpriteSettings { get; init; } = [];

    /// <summary>The places' picture of each form.</summary>
    public IReadOnlyList<ElementSpriteSettings> PlaceFormSpriteSettings { get; init; } = [];

    /// <summary>Where a letter's picture flies above everything on its way into its place; its own parent when unset.</summary>
    public Transform? DragLayer { get; set; }
}
