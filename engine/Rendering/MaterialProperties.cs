/*
 * Keeps shader property values in one dictionary keyed by name with ordinal comparison, so names
 * that differ in case are separate. The overloads taking an id turn it into its name through
 * Shader.PropertyName and call the name overload, so both reach the same entry. Setters wrap the
 * value in a MaterialProperty and end in Set, which stores it and raises Version; Clear and
 * CopyValuesFrom raise it too. Getters read the field they need without checking which kind was
 * stored.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Named shader property values, shared by <see cref="Material"/> and <see cref="MaterialPropertyBlock"/>.
/// Properties go by name, or by the id <see cref="Shader.PropertyToID"/> gives a name. Getters of a
/// missing name give the type's zero (clear for colours, identity for matrices).
/// </summary>
public abstract class MaterialProperties
{
    private readonly Dictionary<string, MaterialProperty> _values = new(StringComparer.Ordinal);

    /// <summary>Rises on every change, so backends can tell when to upload uniforms again.</summary>
    internal int Version { get; private set; }

    public IReadOnlyDictionary<string, MaterialProperty> Values => _values;

    /// <summary>The values as their own table, whose enumerator the drawing code walks without boxing it.</summary>
    internal Dictionary<string, MaterialProperty> Table => _values;

    public bool IsEmpty => _values.Count == 0;

    public bool HasProperty(string name) => _values.ContainsKey(name);

    public void SetFloat(string name, float value) => Set(name, MaterialProperty.OfFloat(value));

    /// <summary>
    /// Stored as a float, so whole numbers beyond 16777216 may be rounded: 16777217 reads back as
    /// 16777216.
    /// </summary>
    public void SetInt(string name, int value) => Set(name, MaterialProperty.OfFloat(value));

    public void SetVector(string name, Vector4 value) => Set(name, MaterialProperty.OfVector(value));

    public void SetColor(string name, Color value) => Set(name, MaterialProperty.OfColor(value));

    /// <summary>
    /// A null texture is still stored as an entry: HasProperty then gives true while GetTexture
    /// gives null.
    /// </summary>
    public void SetTexture(string name, Texture? value) => Set(name, MaterialProperty.OfTexture(value));

    public void SetMatrix(string name, Matrix4x4 value) => Set(name, MaterialProperty.OfMatrix(value));

    public bool HasProperty(int id) => HasProperty(Shader.PropertyName(id));

    public void SetFloat(int id, float value) => SetFloat(Shader.PropertyName(id), value);

    public void SetInt(int id, int value) => SetInt(Shader.PropertyName(id), value);

    public void SetVector(int id, Vector4 value) => SetVector(Shader.PropertyName(id), value);

    public void SetColor(int id, Color value) => SetColor(Shader.PropertyName(id), value);

    public void SetTexture(int id, Texture? value) => SetTexture(Shader.PropertyName(id), value);

    public void SetMatrix(int id, Matrix4x4 value) => SetMatrix(Shader.PropertyName(id), value);

    public float GetFloat(int id) => GetFloat(Shader.PropertyName(id));

    public int GetInt(int id) => GetInt(Shader.PropertyName(id));

    public Vector4 GetVector(int id) => GetVector(Shader.PropertyName(id));

    public Color GetColor(int id) => GetColor(Shader.PropertyName(id));

    public Texture? GetTexture(int id) => GetTexture(Shader.PropertyName(id));

    public Matrix4x4 GetMatrix(int id) => GetMatrix(Shader.PropertyName(id));

    public float GetFloat(string name) => _values.TryGetValue(name, out var p) ? p.Float : 0f;

    /// <summary>
    /// The cast drops the fraction towards zero: a stored 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) => _values.TryGetValue(name, out var p) ? p.Vector : Vector4.Zero;

    public Color GetColor(string name) => _values.TryGetValue(name, out var p) ? p.Color : Color.Clear;

    public Texture? GetTexture(string name) => _values.TryGetValue(name, out var p) ? p.Texture : null;

    /// <summary>
    /// Identity stands in for a missing name only; a name holding another kind gives that entry's
    /// all-zero matrix.
    /// </summary>
    public Matrix4x4 GetMatrix(string name) => _values.TryGetValue(name, out var p) ? p.Matrix : Matrix4x4.Identity;

    public bool TryGetProperty(string name, out MaterialProperty property) => _values.TryGetValue(name, out property);

    public void Clear()
    {
        _values.Clear();
        Version++;
    }

    /// <summary>
    /// Replaces the whole set instead of merging, so names absent from the other set disappear.
    /// Entries are copied as values, but a texture inside one remains the same shared object.
    /// </summary>
    protected void CopyValuesFrom(MaterialProperties other)
    {
        _values.Clear();
        foreach (var pair in other._values)
        {
            _values[pair.Key] = pair.Value;
        }

        Version++;
    }

    /// <summary>
    /// Adds or overwrites, and raises Version even when the new value equals the old one. A null or
    /// empty name throws before anything changes.
    /// </summary>
    private void Set(string name, MaterialProperty value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _values[name] = value;
        Version++;
    }
}
