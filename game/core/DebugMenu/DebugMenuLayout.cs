/*
 * Builds and runs the debug panel from a list of entry models. AddElement and AddElements only
 * collect models; Refresh turns them into views, so it has to follow them. SetState(true) shows
 * the panel and starts a new ClosePromise, while SetState(false) hides it and drops both models
 * and views. The close button and entries of type CloseMenu only complete that promise; the panel
 * itself stays visible until SetState(false) is called.
 */
using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>
/// The debug panel: one view per listed entry, top to bottom under the entries root, a close
/// button, and a body that drags the panel aside to see the game under it. After an entry was
/// used the panel closes, reloads the scene (and stays open) or does nothing, as the entry says.
/// </summary>
public sealed class DebugMenuLayout : Behaviour, IDebugMenuLayout
{
    private readonly List<IDebugLayoutElementModel> _elements = [];
    /// <summary>
    /// Holds only views that were really made; its count gives the position of the next row.
    /// </summary>
    private readonly List<BaseDebugLayoutElementView> _views = [];
    private LayoutRectDragEvents? _dragEvents;
    private Transform? _layoutRoot;
    private LayoutRectPointerEvents? _closeButton;
    private ButtonDebugLayoutElementView? _buttonPrefab;
    private TextDebugLayoutElementView? _textPrefab;
    private ToggleDebugLayoutElementView? _togglePrefab;
    /// <summary>
    /// Starts out completed, so a wait on ClosePromise before the first opening ends at once
    /// instead of hanging.
    /// </summary>
    private PromiseCompletionSource _closePromiseCompletionSource = Closed();
    private Control? _control;
    private IInstantiator? _container;
    private LayoutRect? _panel;
    /// <summary>
    /// One handler shared by all views, made by the first Refresh that creates a view; ClearRoot
    /// removes this same delegate.
    /// </summary>
    private Action<InteractionActionType>? _onInteracted;

    public LayoutRectDragEvents? DragEvents { get => _dragEvents; set => _dragEvents = value; }

    public Transform? LayoutRoot { get => _layoutRoot; set => _layoutRoot = value; }

    public LayoutRectPointerEvents? CloseButton { get => _closeButton; set => _closeButton = value; }

    public ButtonDebugLayoutElementView? ButtonPrefab { get => _buttonPrefab; set => _buttonPrefab = value; }

    public TextDebugLayoutElementView? TextPrefab { get => _textPrefab; set => _textPrefab = value; }

    public ToggleDebugLayoutElementView? TogglePrefab { get => _togglePrefab; set => _togglePrefab = value; }

    public Control? Control { get => _control; set => _control = value; }

    /// <summary>The height of one entry and the gap under it, in reference pixels.</summary>
    public float EntryStep { get; set; } = 112f;

    public IReadOnlyList<BaseDebugLayoutElementView> Views => _views;

    /// <summary>
    /// Belongs to the latest opening: read it after SetState(true), because that call replaces the
    /// source behind it.
    /// </summary>
    public Promise ClosePromise => _closePromiseCompletionSource.promise;

    [Inject]
    public void Construct([Inject(Optional = true)] IInstantiator? container) => _container = container;

    public void AddElement(IDebugLayoutElementModel model)
    {
        // A model already listed is skipped, so adding it twice still gives one row.
        if (!_elements.Contains(model))
        {
            _elements.Add(model);
        }
    }

    public void AddElements(IEnumerable<IDebugLayoutElementModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        foreach (var model in models)
        {
            AddElement(model);
        }
    }

    /// <summary>
    /// Rebuilds every row from the models, so it can be called again after more were added without
    /// doubling the rows.
    /// </summary>
    public void Refresh()
    {
        ClearRoot();
        foreach (var model in _elements)
        {
            // A model that gets no view is left out and leaves no gap, since rows are placed by
            // the count of views made.
            if (CreateView(model) is not { } view)
            {
                continue;
            }

            if (view.TryGetComponent<LayoutRect>(out var rect))
            {
                // Rows hang down from the top of the root by their centres. With a height of 96
                // and a step of 112 the first three sit at -48, -160 and -272, which leaves 16
                // between them.
                rect.AlignPosition = new Vector3(0f, -(rect.Size.Y / 2f) - (_views.Count * EntryStep), 0f);
            }

            view.Interacted += _onInteracted ??= OnInteracted;
            _views.Add(view);
        }
    }

    public void SetState(bool value)
    {
        if (value)
        {
            // A completed promise cannot be waited on again, so each opening needs its own source.
            _closePromiseCompletionSource = new PromiseCompletionSource();
        }
        else
        {
            // The models go too, so entries must be added again for the next opening and those of
            // an earlier scene do not linger.
            _elements.Clear();
            ClearRoot();
        }

        if (_control is not null)
        {
            (_control.Visible, _control.Interactive, _control.Blend) = (value, value, value ? 1f : 0f);
        }

        if (_dragEvents is not null)
        {
            _dragEvents.IsInteractive = value;
        }
    }

    protected override void OnCreated()
    {
        _panel = GetComponent<LayoutRect>();
        // The button and the drag area are subscribed to here only, so they must be assigned
        // before this runs.
        if (_closeButton is not null)
        {
            _closeButton.Click += OnClose;
        }

        if (_dragEvents is not null)
        {
            _dragEvents.Drag += OnDrag;
        }
    }

    protected override void OnDestroyed()
    {
        if (_closeButton is not null)
        {
            _closeButton.Click -= OnClose;
        }

        if (_dragEvents is not null)
        {
            _dragEvents.Drag -= OnDrag;
        }
    }

    private static PromiseCompletionSource Closed()
    {
        var source = new PromiseCompletionSource();
        source.SetResult();
        return source;
    }

    private BaseDebugLayoutElementView? CreateView(IDebugLayoutElementModel? model)
    {
        // The template is copied only once the model's type has matched. A known model whose
        // template or layout root is not set fails its guard and ends in the default case, as a
        // null model does.
        switch (model)
        {
            case TextDebugLayoutElementModel text when Make(_textPrefab) is { } view:
                view.SetModel(text);
                return view;
            case ButtonDebugLayoutElementModel button when Make(_buttonPrefab) is { } view:
                view.SetModel(button);
                return view;
            case ToggleDebugLayoutModel toggle when Make(_togglePrefab) is { } view:
                view.SetModel(toggle);
                return view;
            default:
                Host.Log.Error("Wrong element model");
                return null;
        }
    }

    private T? Make<T>(T? template)
        where T : BaseDebugLayoutElementView
    {
        if (template is null || _layoutRoot is null)
        {
            return null;
        }

        // The container is optional; without one the engine's plain copy is used. Both put the
        // copy under the layout root.
        return _container is { } container ? container.InstantiateTemplate(template, _layoutRoot) : SceneObject.Instantiate(template, _layoutRoot);
    }

    private void ClearRoot()
    {
        foreach (var view in _views)
        {
            view.Interacted -= _onInteracted;
            if (view)
            {
                view.SceneObject.Destroy();
            }
        }

        _views.Clear();
    }

    /// <summary>
    /// None matches no case, so the panel stays as it is. ReloadScene leaves the promise pending,
    /// which is why the panel remains open over the reloaded scene.
    /// </summary>
    private void OnInteracted(InteractionActionType type)
    {
        switch (type)
        {
            case InteractionActionType.ReloadScene:
                Host.Scenes.LoadScene(Host.Scenes.ActiveScene.Name);
                break;
            case InteractionActionType.CloseMenu:
                _closePromiseCompletionSource.SetResult();
                break;
        }
    }

    private void OnClose(LayoutPointerEventArgs args) => _closePromiseCompletionSource.SetResult();

    /// <summary>Moves the panel with the finger, so the developer can look at what lies under it.</summary>
    private void OnDrag(LayoutPointerEventArgs args)
    {
        if (_panel is null || _panel.GetLayoutSystem() is not { } system || system.GetLayoutCamera() is not { } camera || !system.IsValid())
        {
            return;
        }

        // Turns screen pixels into layout units. With an orthographic size of 5.4, a height of
        // 1080 and a scale of 0.01, a pixel is 0.01 world units and so 1 layout unit; at a height
        // of 540 it is 2. The lower bound of 1 avoids dividing by zero.
        var worldPerPixel = 2f * camera.OrthographicSize / Math.Max(1f, camera.PixelHeight);
        var delta = args.EventData.Delta * (worldPerPixel / system.Scale);
        // Y is subtracted because the pointer's delta and the layout count it in opposite
        // directions.
        _panel.AlignPosition += new Vector3(delta.X, -delta.Y, 0f);
    }
}
