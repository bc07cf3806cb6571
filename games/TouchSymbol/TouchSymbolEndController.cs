using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// The end scene: the right card flies off while the cloud floats back, then the plaque with the
/// word's picture rises with the word under it, and the picture starts its wobble.
/// </summary>
public sealed class TouchSymbolEndController : Behaviour
{
    private TouchSymbolIntroController? _intro;
    private Sequence? _director;

    public TouchSymbolEndPlaque? Plaque { get; set; }

    /// <summary>The plaque's holder, which the end scene brings in.</summary>
    public Transform? PlaqueRoot { get; set; }

    public TextRenderer? EndLabel { get; set; }

    /// <summary>What wobbles on the plaque while the round ends.</summary>
    public SymbolController? ImageAnimation { get; set; }

    public float EndDuration { get; set; } = 1.2f;

    public Sprite? Picture { get; set; }

    public bool Played { get; private set; }

    [Tumbli.Engine.Injection.Inject]
    public void Construct(TouchSymbolIntroController intro) => _intro = intro;

    public async Promise Play(Symbol correctSymbol)
    {
        ArgumentNullException.ThrowIfNull(correctSymbol);
        correctSymbol.PrepareSymbolForEnd();
        Plaque?.SetImage(Picture);
        await SceneObject.PromiseAll(correctSymbol.Motion.EndSceneTween, _intro!.HideCloud);

        // The flight ends with the card faded out: it is put away, as nothing shows it any more.
        correctSymbol.SceneObject.SetActive(false);
        var plaque = PlaqueRoot ?? Transform;
        plaque.SceneObject.SetActive(true);
        plaque.LocalScale = Vector3.Zero;
        _director = TweenManager.Of(Host).Sequence();
        _ = _director.Append(plaque.DoScale(1f, EndDuration * 0.5f).SetEase(Ease.OutBack));
        if (EndLabel is { } label)
        {
            label.SceneObject.SetActive(true);
            label.Transform.LocalScale = Vector3.Zero;
            _ = _director.Append(label.Transform.DoScale(1f, EndDuration * 0.5f).SetEase(Ease.OutBack));
        }

        _ = _director.SetLink(SceneObject);
        ImageAnimation?.IdleTween();
        await _director.ToPromise();
        Played = true;
    }

    protected override void OnDestroyed() => _director?.Kill();
}
