using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// The finish-game grid effect: its own copy of a material mixes two frames of a grid texture by
/// <see cref="Amount"/>, which the object's animation drives; the value reaches the material after
/// every frame's updates and again before each render.
/// </summary>
public sealed class GridMixSdf : Behaviour, IBeforeRender, ILateUpdate
{
    private static readonly int s_framesId = Shader.PropertyToID("_Frames");
    private static readonly int s_amountId = Shader.PropertyToID("_Amount");

    private Vector2 _frame0;
    private Vector2 _frame1 = new(1f, 0f);
    private float _amount;
    private Material? _materialProto;
    private SpriteRenderer? _spriteRenderer;
    private Material? _material;

    public Vector2 Frame0
    {
        get => _frame0;
        set => _frame0 = new Vector2(MathF.Round(value.X), MathF.Round(value.Y));
    }

    public Vector2 Frame1 => _frame1;

    public float Amount
    {
        get => _amount;
        set => _amount = value;
    }

    public Material? MaterialProto
    {
        get => _materialProto;
        set => _materialProto = value;
    }

    public Material? Material => _material;

    public void SetFrame1(Vector2 value) => _frame1 = new Vector2(MathF.Round(value.X), MathF.Round(value.Y));

    public void OnBeforeRender()
    {
        if (_material is null)
        {
            return;
        }

        _material.SetVector(s_framesId, new Vector4(_frame0.X, _frame0.Y, _frame1.X, _frame1.Y));
        _material.SetFloat(s_amountId, _amount);
    }

    public void OnLateUpdate() => _material?.SetFloat(s_amountId, _amount);

    protected override void OnCreated()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        if (_materialProto is not null)
        {
            _material = new Material(_materialProto);
            if (_spriteRenderer is not null)
            {
                _spriteRenderer.Material = _material;
            }
        }
    }

    protected override void OnDestroyed()
    {
        _material?.Destroy();
        _material = null;
    }
}
