using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The place of one letter of the word. Which letter belongs here is decided only by the colour
/// and form the scenario handed out: the letter itself is never compared.
/// </summary>
public sealed class InsertingPlace : Behaviour
{
    private ColorEnum _color;
    private FormEnum _form;
    private string _task = "";
    private bool _complete;

    public event Action<InsertingElement>? OnComplete;

    public event Action<InsertingElement>? OnError;

    public bool CheckColor { get; set; } = true;

    public bool CheckForm { get; set; } = true;

    /// <summary>The place's own picture, hidden once it is filled.</summary>
    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>Where the letter's picture lands; the place itself when unset.</summary>
    public Transform? InsertPoint { get; set; }

    public ColorEnum Color => _color;

    public FormEnum Form => _form;

    public string Task => _task;

    public bool Complete => _complete;

    public Transform TutorialTarget => InsertPoint ?? Transform;

    public void Init(ColorEnum color, FormEnum form, string task)
    {
        _color = color;
        _form = form;
        _task = task;
        ShapeSetters.Apply(SceneObject, color, form);
    }

    /// <summary>
    /// Compares the colour and the form; a place left with neither (both pools were spent) would
    /// take the letter of every other such place, so it compares the letter instead.
    /// </summary>
    public bool IsMatch(InsertingElement element) =>
        !_complete && (_color == ColorEnum.None && _form == FormEnum.None
            ? element.Task == _task
            : (!CheckColor || _color == element.Color) && (!CheckForm || _form == element.Form));

    public void InsertElement(InsertingElement element)
    {
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.Enabled = false;
        }

        InsertPoint ??= Transform;
        element.DraggableItem.MoveToFinal(InsertPoint);
        _complete = true;
        OnComplete?.Invoke(element);
        element.IsComplete = true;
    }

    public void WrongInsert(InsertingElement element) => OnError?.Invoke(element);
}
