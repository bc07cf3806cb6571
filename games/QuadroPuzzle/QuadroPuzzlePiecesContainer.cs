using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The pieces area: holds the quarters and, hidden until the outro, the whole picture, which then dances.</summary>
public sealed class QuadroPuzzlePiecesContainer : Behaviour
{
    public SpriteRenderer? PiecesImage { get; set; }

    /// <summary>The area's side in world units.</summary>
    public float Side { get; set; } = 6f;

    public bool IsDancing { get; private set; }

    public void Init(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (PiecesImage is not { } image)
        {
            return;
        }

        image.Sprite = Sprite.Create(texture, new Tumbli.Engine.Mathematics.Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Width / Side);
        image.SceneObject.SetActive(false);
    }

    /// <summary>Shows the whole picture, which sways and bounces.</summary>
    public void MoveAndDance()
    {
        IsDancing = true;
        if (PiecesImage is not { } image)
        {
            return;
        }

        image.SceneObject.SetActive(true);
        var view = image.Transform;
        _ = view.DoPunchScale(new Vector3(0.08f, 0.08f, 0f), 0.8f, 4, 1f).SetLoops(3).SetLink(image.SceneObject);
        _ = view.DoPunchRotation(new Vector3(0f, 0f, 6f), 0.8f, 3, 1f).SetLoops(3).SetLink(image.SceneObject);
    }
}
