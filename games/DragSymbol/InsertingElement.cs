using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// A draggable letter. It keeps the places it overlaps in the order it touched them, so the drop
/// needs no search: the first matching one takes it, else the first other one raises the error.
/// </summary>
public sealed class InsertingElement : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    private readonly List<InsertingPlace> _places = [];
    private DraggableItem? _draggableItem;
    private ColorEnum _color;
    private FormEnum _form;
    private string _task = "";
    private bool _subscribed;

    public event Action<InsertingElement>? StartDrag;

    public event Action<InsertingElement>? EndDrag;

    /// <summary>Shows the letter; optional.</summary>
    public TextRenderer? Text { get; set; }

    /// <summary>The letter's size before it is fitted to its form.</summary>
    public float FontSize { get; set; } = 1.1f;

    /// <summary>
    /// The box (local units of the letter) a letter may fill on each form, inside the form's outline;
    /// a form not listed gives the letter its <see cref="FontSize"/> whatever its width.
    /// </summary>
    public IReadOnlyDictionary<FormEnum, Vector2> LetterRoom { get; set; } = new Dictionary<FormEnum, Vector2>();

    public DraggableItem DraggableItem => _draggableItem ??= SceneObject.GetComponent<DraggableItem>()
        ?? throw new InvalidOperationException($"The letter '{Name}' has no draggable on its object.");

    public ColorEnum Color => _color;

    public FormEnum Form => _form;

    public string Task => _task;

    public bool IsComplete { get; set; }

    public bool IsDragging => DraggableItem.IsDragging;

    /// <summary>The places overlapped now, in order of first contact.</summary>
    public IReadOnlyList<InsertingPlace> Places => _places;

    public void Init(ColorEnum color, FormEnum form, string task)
    {
        _color = color;
        _form = form;
        _task = task;
        if (Text is not null)
        {
            Text.Text = task;
            FitLetter(Text, form);
        }

        ShapeSetters.Apply(SceneObject, color, form);
        if (!_subscribed)
        {
            _subscribed = true;
            DraggableItem.StartDrag += OnStartDrag;
            DraggableItem.EndDrag += OnEndDrag;
        }
    }

    public void OnTriggerEnter2D(Collider2D other) => Touch(other.SceneObject.GetComponent<InsertingPlace>());

    public void OnTriggerExit2D(Collider2D other) => Leave(other.SceneObject.GetComponent<InsertingPlace>());

    /// <summary>A complete place is not listed: it can take nothing more.</summary>
    internal void Touch(InsertingPlace? place)
    {
        if (place is not null && !place.Complete)
        {
            _places.Add(place);
        }
    }

    internal void Leave(InsertingPlace? place)
    {
        if (place is not null)
        {
            _places.Remove(place);
        }
    }

    internal void OnStartDrag() => StartDrag?.Invoke(this);

    internal void OnEndDrag()
    {
        if (_places.Count > 0)
        {
            var match = _places.FirstOrDefault(p => p.IsMatch(this));
            if (match is not null)
            {
                match.InsertElement(this);
            }
            else
            {
                _places.First(p => !p.IsMatch(this)).WrongInsert(this);
            }
        }

        EndDrag?.Invoke(this);
    }

    /// <summary>Shrinks a letter wider or taller than its form's room (a wide М on a narrow diamond) until it fits.</summary>
    private void FitLetter(TextRenderer text, FormEnum form)
    {
        text.FontSize = FontSize;
        if (!LetterRoom.TryGetValue(form, out var room))
        {
            return;
        }

        var ink = text.TextBounds.Size;
        var scale = MathF.Min(ink.X > room.X ? room.X / ink.X : 1f, ink.Y > room.Y ? room.Y / ink.Y : 1f);
        text.FontSize = FontSize * scale;
    }
}
