using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Text;

/// <summary>
/// World-space text: lays out <see cref="Text"/> (rich text) in the box <see cref="RectSize"/> centred on
/// its object and draws it as meshes of glyph quads with the "Text/Default" shader, whose outline is
/// set by material properties. Layout happens when something reads the result or the text is drawn
/// after a change; <see cref="ForceRebuild"/> does it at once.
/// </summary>
/// <remarks>
/// Per-character colour, alpha, offset and scale are kept until the next layout (a change of text,
/// font, size, alignment, wrapping, box, spacing or overflow), which resets them; a change of
/// <see cref="Color"/> keeps them and recolours only the characters whose colour was not set.
/// They reach the meshes when the text is drawn, or at once through <see cref="UpdateVertexData"/>.
/// </remarks>
public sealed class TextRenderer : Renderer
{
    public const string OutlineColorProperty = "_OutlineColor";

    /// <summary>
    /// The outline width as the shader reads it: in the distance field's values (0.5 at the glyph's
    /// edge, 0 at the end of its spread, see <see cref="GlyphAtlas"/>), so 0..<see cref="MaxOutlineFieldWidth"/>.
    /// </summary>
    public const string OutlineWidthProperty = "_OutlineWidth";

    /// <summary>
    /// The shader's outline width at <see cref="OutlineWidth"/> 1: most of the field's spread, leaving
    /// room for the outline's own smooth edge before the field runs out at the quad's border.
    /// </summary>
    public const float MaxOutlineFieldWidth = 0.4f;

    /// <summary>Tells the text shader that the atlas holds distance fields (1), not coverage (0).</summary>
    public const string DistanceFieldProperty = "_Sdf";

    // Not readonly: a copy made by instantiating gets its own (see OnCopied).
    private TextLayout _layout = new();
    private List<TextMeshBatch> _batches = [];
    private List<TextMeshBatch> _previousBatches = [];
    private Color?[] _colorOverrides = [];
    private Color[] _colors = [];
    private Vector3[] _offsets = [];
    private Vector2[] _scales = [];
    private string _text = "";
    private Font? _font;
    private float _fontSize = 1f;
    private Color _color = Color.White;
    private TextAlignment _alignment = TextAlignment.MiddleCenter;
    private bool _wordWrap = true;
    private Vector2 _rectSize;
    private float _lineSpacing = 1f;
    private TextOverflowMode _overflow;
    private bool _richText = true;
    private bool _layoutDirty = true;
    private bool _verticesDirty = true;

    public string Text
    {
        get => _text;
        set => SetLayoutField(ref _text, value ?? "");
    }

    /// <summary>The base font; the host's default font (see <see cref="FontLibrary"/>) until one is set.</summary>
    public Font Font
    {
        get => _font ?? FontLibrary.Of(Host).DefaultFont;
        set
        {
            if (!ReferenceEquals(_font, value))
            {
                _font = value;
                _layoutDirty = true;
            }
        }
    }

    /// <summary>The em size in local units (world units at scale 1).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayoutField(ref _fontSize, value);
    }

    /// <summary>The colour of the characters that neither a colour tag nor a per-character colour covers; its alpha fades tagged ones too.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                _verticesDirty = true;
            }
        }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => SetLayoutField(ref _alignment, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => SetLayoutField(ref _wordWrap, value);
    }

    /// <summary>The box lines are laid out in, centred on the object (see <see cref="TextLayoutSettings.RectSize"/>).</summary>
    public Vector2 RectSize
    {
        get => _rectSize;
        set => SetLayoutField(ref _rectSize, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayoutField(ref _lineSpacing, value);
    }

    public TextOverflowMode Overflow
    {
        get => _overflow;
        set => SetLayoutField(ref _overflow, value);
    }

    public bool RichText
    {
        get => _richText;
        set => SetLayoutField(ref _richText, value);
    }

    /// <summary>The outline colour of this renderer's own material (made on first set).</summary>
    public Color OutlineColor
    {
        get => SharedMaterial.GetColor(OutlineColorProperty);
        set => Material.SetColor(OutlineColorProperty, value);
    }

    /// <summary>
    /// The outline width of this renderer's own material (made on first set), 0..1: 0 none, 1 the
    /// widest the glyph field allows, 0.8 × <see cref="GlyphAtlas.SpreadEms"/> of the font size.
    /// </summary>
    public float OutlineWidth
    {
        get => SharedMaterial.GetFloat(OutlineWidthProperty) / MaxOutlineFieldWidth;
        set => Material.SetFloat(OutlineWidthProperty, Math.Clamp(value, 0f, 1f) * MaxOutlineFieldWidth);
    }

    /// <summary>How many characters are shown: tags excluded, spaces and line breaks included.</summary>
    public int CharacterCount => EnsureLayout().CharacterCount;

    /// <summary>The text without its tags.</summary>
    public string ShownText => EnsureLayout().ShownText;

    public int LineCount => EnsureLayout().Lines.Count;

    /// <summary>The box around the laid-out ink of the visible characters, in local units (per-character offsets and scales not included).</summary>
    public Bounds TextBounds => EnsureLayout().TextBounds;

    /// <summary>The width of the widest line and the height of the block of lines, in local units.</summary>
    public Vector2 RenderedSize => EnsureLayout().Size;

    /// <summary>The box around the drawn quads, per-character changes included, in world space.</summary>
    public override Bounds Bounds
    {
        get
        {
            EnsureVertices();
            var hasAny = false;
            var local = default(Bounds);
            foreach (var batch in _batches)
            {
                if (batch.Mesh.VertexCount == 0)
                {
                    continue;
                }

                local = hasAny ? local.Encapsulate(batch.Mesh.Bounds) : batch.Mesh.Bounds;
                hasAny = true;
            }

            return hasAny ? ToWorld(local) : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    /// <summary>The meshes drawn, one per atlas page and material, in draw order (up to date).</summary>
    internal IReadOnlyList<TextMeshBatch> Batches
    {
        get
        {
            EnsureVertices();
            return _batches;
        }
    }

    protected override string DefaultShaderName => Shaders.TextDefault;

    /// <summary>Character <paramref name="index"/> as laid out, with the colour, offset and scale it is drawn with now.</summary>
    public TextCharacterInfo GetCharacterInfo(int index)
    {
        var layout = EnsureLayout();
        CheckIndex(index, layout);
        return layout.Characters[index] with { Color = CurrentColor(index), Offset = _offsets[index], Scale = _scales[index] };
    }

    public void SetCharacterColor(int index, Color color)
    {
        CheckIndex(index, EnsureLayout());
        _colorOverrides[index] = color;
        _verticesDirty = true;
    }

    /// <summary>Keeps the character's colour and gives it this alpha.</summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        CheckIndex(index, EnsureLayout());
        _colorOverrides[index] = CurrentColor(index) with { A = alpha };
        _verticesDirty = true;
    }

    /// <summary>Moves the character's quad, in local units.</summary>
    public void SetCharacterOffset(int index, Vector3 offset)
    {
        CheckIndex(index, EnsureLayout());
        _offsets[index] = offset;
        _verticesDirty = true;
    }

    /// <summary>Scales the character's quad about its middle.</summary>
    public void SetCharacterScale(int index, Vector2 scale)
    {
        CheckIndex(index, EnsureLayout());
        _scales[index] = scale;
        _verticesDirty = true;
    }

    /// <summary>Lays the text out again now and rebuilds its meshes; per-character changes are reset.</summary>
    public void ForceRebuild()
    {
        _layoutDirty = true;
        EnsureVertices();
    }

    /// <summary>Pushes per-character changes into the meshes now (drawing does it anyway).</summary>
    public void UpdateVertexData() => EnsureVertices();

    protected internal override void Render(RenderContext context)
    {
        EnsureVertices();
        var world = Transform.LocalToWorldMatrix;
        MarkDistanceField(SharedMaterial);
        foreach (var batch in _batches)
        {
            if (batch.Mesh.VertexCount > 0)
            {
                if (batch.Material is { } preset)
                {
                    MarkDistanceField(preset);
                }

                context.DrawText(batch.Text, batch.Mesh, world, batch.Atlas, Color.White, batch.Material);
            }
        }
    }

    /// <summary>A copy shares nothing laid out with its template: it lays out its own text and makes its own meshes.</summary>
    protected override void OnCopied(Component template, CopyMap map)
    {
        base.OnCopied(template, map);
        _layout = new TextLayout();
        _batches = [];
        _previousBatches = [];
        _colorOverrides = [];
        _colors = [];
        _offsets = [];
        _scales = [];
        _layoutDirty = true;
    }

    protected override void OnDestroyed()
    {
        foreach (var batch in _batches)
        {
            batch.Mesh.Destroy();
        }

        _batches.Clear();
        base.OnDestroyed();
    }

    /// <summary>Every glyph atlas is a distance field, so whatever material draws one must read it as such.</summary>
    private static void MarkDistanceField(Material material)
    {
        if (material.GetFloat(DistanceFieldProperty) != 1f)
        {
            material.SetFloat(DistanceFieldProperty, 1f);
        }
    }

    private void SetLayoutField<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _layoutDirty = true;
        }
    }

    private static void CheckIndex(int index, TextLayout layout)
    {
        if ((uint)index >= (uint)layout.CharacterCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The text has {layout.CharacterCount} characters.");
        }
    }

    private Color CurrentColor(int index) => _colorOverrides[index] ?? _layout.ResolveColor(index, _color);

    private TextLayout EnsureLayout()
    {
        if (!_layoutDirty)
        {
            return _layout;
        }

        _layoutDirty = false;
        _layout.Build(_text, new TextLayoutSettings
        {
            Font = Font,
            FontSize = _fontSize,
            Color = _color,
            Alignment = _alignment,
            WordWrap = _wordWrap,
            RectSize = _rectSize,
            LineSpacing = _lineSpacing,
            Overflow = _overflow,
            RichText = _richText,
        }, FontLibrary.Of(Host));

        // A layout of as many characters as the last keeps the arrays, its overrides cleared.
        var count = _layout.CharacterCount;
        if (_colors.Length != count)
        {
            _colorOverrides = new Color?[count];
            _colors = new Color[count];
            _offsets = new Vector3[count];
            _scales = new Vector2[count];
        }
        else
        {
            Array.Clear(_colorOverrides);
            Array.Clear(_offsets);
        }

        Array.Fill(_scales, Vector2.One);
        RebuildBatches();
        _verticesDirty = true;
        return _layout;
    }

    /// <summary>
    /// Sorts the visible characters into batches. Batches of the previous layout are reused where they
    /// match, so a text rebuilt on every frame (a pulsing letter) keeps its meshes instead of making new ones.
    /// </summary>
    private void RebuildBatches()
    {
        var previous = _previousBatches;
        previous.Clear();
        previous.AddRange(_batches);
        _batches.Clear();
        var characters = _layout.Characters;
        for (var i = 0; i < characters.Count; i++)
        {
            var info = characters[i];
            if (!info.IsVisible)
            {
                continue;
            }

            var found = IndexOfMatch(_batches, info);
            var batch = found >= 0 ? _batches[found] : null;
            if (batch is null)
            {
                var index = IndexOfMatch(previous, info);
                if (index >= 0)
                {
                    batch = previous[index];
                    previous.RemoveAt(index);
                    batch.Characters.Clear();
                }
                else
                {
                    batch = new TextMeshBatch(info.Font, info.AtlasPage, info.MaterialPreset);
                }

                _batches.Add(batch);
            }

            batch.Characters.Add(i);
        }

        foreach (var unused in previous)
        {
            unused.Mesh.Destroy();
        }

        previous.Clear();
        foreach (var batch in _batches)
        {
            batch.Text = _batches.Count == 1 ? _layout.ShownText : TextOf(batch, characters);
            batch.BuildTopology(characters);
        }
    }

    // Apart, so that the closure is made only for a text of several batches, not at every layout.
    private static string TextOf(TextMeshBatch batch, IReadOnlyList<TextCharacterInfo> characters) =>
        string.Concat(batch.Characters.Select(i => characters[i].Character));

    private static int IndexOfMatch(List<TextMeshBatch> batches, in TextCharacterInfo info)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            if (batches[i].Matches(info))
            {
                return i;
            }
        }

        return -1;
    }

    private void EnsureVertices()
    {
        var layout = EnsureLayout();
        if (!_verticesDirty)
        {
            return;
        }

        _verticesDirty = false;
        for (var i = 0; i < _colors.Length; i++)
        {
            _colors[i] = CurrentColor(i);
        }

        foreach (var batch in _batches)
        {
            batch.WriteVertices(layout.Characters, _colors, _offsets, _scales);
        }
    }

    private Bounds ToWorld(Bounds local)
    {
        var matrix = Transform.LocalToWorldMatrix;
        var min = local.Min;
        var max = local.Max;
        var result = new Bounds(Vector3.Transform(min, matrix), Vector3.Zero);
        for (var corner = 1; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            result = result.Encapsulate(Vector3.Transform(p, matrix));
        }

        return result;
    }
}
