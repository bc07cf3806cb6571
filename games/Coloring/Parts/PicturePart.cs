using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Game.Coloring;

public enum PicturePartState
{
    None = 0,
    Empty = 1,
    Fill = 2,
    Hint = 3,
}

/// <summary>Shows a part's state.</summary>
public abstract class PicturePartAnimatorBase : Behaviour
{
    public abstract void SetState(PicturePartState state);
}

/// <summary>Keeps the state and shows it on the part's fill: clear while empty, faint as a hint, whole when filled.</summary>
public sealed class PicturePartAnimator : PicturePartAnimatorBase
{
    public PicturePartState State { get; private set; }

    public SpriteRenderer? Fill { get; set; }

    public float HintAlpha { get; set; } = 0.35f;

    public override void SetState(PicturePartState state)
    {
        State = state;
        if (Fill is { } fill)
        {
            fill.Color = fill.Color with { A = state switch { PicturePartState.Fill => 1f, PicturePartState.Hint => HintAlpha, _ => 0f } };
        }
    }
}

/// <summary>A colouring effect that takes the part's colour.</summary>
public abstract class ColoringFx : Behaviour
{
    public abstract void Apply(Color color);
}

/// <summary>One part of a picture made of parts: its sprites, its collider, its colour and colour name, its state.</summary>
public sealed class PicturePart : Behaviour
{
    public SpriteRenderer? SpriteMain { get; set; }

    public SpriteRenderer? SpriteColorFill { get; set; }

    public TextRenderer? TextMesh { get; set; }

    public Collider2D? Collider2d { get; set; }

    public Color SourceColor { get; set; } = Color.White;

    public string ColorName { get; set; } = "";

    public PicturePartAnimatorBase? Animator { get; set; }

    public ColoringFx? ColoringFx { get; set; }

    public bool IsCompleted { get; private set; }

    public void Initialize()
    {
        if (SpriteMain is { } main)
        {
            main.Enabled = false;
        }

        if (SpriteColorFill is { } fill)
        {
            fill.Enabled = true;
            ColoringFx?.Apply(fill.Color);
        }

        SetCollider(false);
    }

    public void Select(bool showHint)
    {
        if (showHint)
        {
            Animator?.SetState(PicturePartState.Hint);
        }

        SetCollider(true);
    }

    public void Unselect()
    {
        Animator?.SetState(PicturePartState.Empty);
        SetCollider(false);
    }

    public void Complete()
    {
        Animator?.SetState(PicturePartState.Fill);
        IsCompleted = true;
        SetCollider(false);
    }

    public void SetActiveText(bool value)
    {
        if (TextMesh is { } text)
        {
            text.SceneObject.SetActive(value);
        }
    }

    private void SetCollider(bool value)
    {
        if (Collider2d is { } collider)
        {
            collider.Enabled = value;
        }
    }
}

/// <summary>A picture made of parts.</summary>
public sealed class Picture : Behaviour
{
    public SpriteRenderer? Outline { get; set; }

    public Transform? PartsRoot { get; set; }

    public List<PicturePart> Parts { get; set; } = [];

    public void Initialize()
    {
        SceneObject.SetActive(true);
        Parts.ForEach(p => p.Initialize());
    }

    /// <summary>The distinct colour names of the parts, in order of first appearance.</summary>
    public string[] GetColorNames() => [.. Parts.Select(p => p.ColorName).Distinct(StringComparer.Ordinal)];

    public List<PicturePart> GetParts(string colorName) => Parts.FindAll(p => string.Equals(p.ColorName, colorName, StringComparison.Ordinal));
}
