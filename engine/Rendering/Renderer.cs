using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Base of everything cameras draw. Draw order: camera depth, then sorting layer, sorting group, order
/// in layer, then distance along the camera's view (farther first). A renderer takes part while it is
/// enabled on an active object; subclasses that override <see cref="OnEnabled"/> or
/// <see cref="OnDisabled"/> call the base, which registers it with the host's renderers.
/// </summary>
public abstract class Renderer : Behaviour, ICopyHook
{
    private int _sortingLayerId;
    private Material? _sharedMaterial;
    private bool _materialIsOwn;
    private MaterialPropertyBlock? _propertyBlock;

    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = value;
    }

    /// <summary>The layer by name; an unknown name is added in front of the others, with a warning.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.Of(Host).GetName(_sortingLayerId);
        set => _sortingLayerId = SortingLayers.Of(Host).GetId(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>The material shared with other renderers; the renderer's default when none was set.</summary>
    public Material SharedMaterial
    {
        get => _sharedMaterial ??= DefaultMaterials.Of(Host).For(DefaultShaderName);
        set
        {
            _sharedMaterial = value;
            _materialIsOwn = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use, so changes stay here.</summary>
    public Material Material
    {
        get
        {
            if (!_materialIsOwn)
            {
                _sharedMaterial = new Material(SharedMaterial);
                _materialIsOwn = true;
            }

            return _sharedMaterial!;
        }
        set
        {
            _sharedMaterial = value;
            _materialIsOwn = value is not null;
        }
    }

    public bool HasPropertyBlock => _propertyBlock is { IsEmpty: false };

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>True when some camera drew it in the latest frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The shader of the shared material a renderer gets when none was set.</summary>
    protected virtual string DefaultShaderName => Shaders.SpritesDefault;

    /// <summary>Copies the block's values as this renderer's overrides; null removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            _propertyBlock = null;
            return;
        }

        _propertyBlock ??= new MaterialPropertyBlock();
        _propertyBlock.CopyFrom(block);
    }

    /// <summary>Fills <paramref name="block"/> with this renderer's overrides (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (_propertyBlock is null)
        {
            block.Clear();
        }
        else
        {
            block.CopyFrom(_propertyBlock);
        }
    }

    internal MaterialPropertyBlock? PropertyBlock => _propertyBlock;

    /// <summary>When the host's renderers took it in, the draw order's last tie-break; int.MaxValue while it is out of them.</summary>
    internal int DrawSequence { get; set; } = int.MaxValue;

    /// <summary>Sends this renderer's primitives to the context. Called once per camera that sees it.</summary>
    protected internal abstract void Render(RenderContext context);

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // The copy is taken in when it is enabled; until then it has no place of its own.
        DrawSequence = int.MaxValue;
        OnCopied(template, map);
    }

    /// <summary>
    /// Finishes a copy made by instantiating: an own material and the property block are copied, so
    /// the copy's changes stay with the copy. Overrides call the base.
    /// </summary>
    protected virtual void OnCopied(Component template, CopyMap map)
    {
        if (_materialIsOwn && _sharedMaterial is not null)
        {
            _sharedMaterial = new Material(_sharedMaterial);
        }

        if (_propertyBlock is not null)
        {
            var block = new MaterialPropertyBlock();
            block.CopyFrom(_propertyBlock);
            _propertyBlock = block;
        }
    }

    protected override void OnEnabled() => RendererRegistry.Of(Host).Add(this);

    protected override void OnDisabled() => RendererRegistry.Of(Host).Remove(this);

    protected override void OnDestroyed() => RendererRegistry.Of(Host).Remove(this);
}
