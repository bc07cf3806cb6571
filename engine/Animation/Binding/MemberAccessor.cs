using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Animation.Binding;

/// <summary>
/// Reads and writes one animatable member as up to four float channels. Accessors are compiled once
/// per type and member and shared, because an animator writes its members every frame.
/// Bools are written as "channel ≥ 0.5", ints rounded to the nearest whole number.
/// </summary>
internal sealed class MemberAccessor
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), MemberAccessor?> s_cache = new();

    private readonly Func<object, Vector4> _get;
    private readonly Action<object, Vector4> _set;

    private MemberAccessor(string name, int channels, Func<object, Vector4> get, Action<object, Vector4> set)
    {
        Name = name;
        Channels = channels;
        _get = get;
        _set = set;
    }

    /// <summary>The active flag of a <see cref="SceneObject"/>.</summary>
    public static MemberAccessor ActiveFlag { get; } = new(
        "active",
        1,
        o => new Vector4(((SceneObject)o).ActiveSelf ? 1f : 0f, 0f, 0f, 0f),
        (o, v) =>
        {
            var sceneObject = (SceneObject)o;
            var active = v.X >= 0.5f;
            if (sceneObject.ActiveSelf != active)
            {
                sceneObject.SetActive(active);
            }
        });

    public string Name { get; }

    /// <summary>1 for scalars, 2 to 4 for vectors and colours.</summary>
    public int Channels { get; }

    public Vector4 Get(object target) => _get(target);

    public void Set(object target, Vector4 value) => _set(target, value);

    /// <summary>The accessor of a field or property (public or not, declared on the type or a base) of a supported type; null when there is none.</summary>
    public static MemberAccessor? Find(Type type, string memberName) =>
        s_cache.GetOrAdd((type, memberName), static key => Build(key.Item1, key.Item2));

    /// <summary>The channel named by a suffix letter, or -1.</summary>
    public static int ChannelOf(string suffix) => suffix switch
    {
        "x" or "r" or "X" or "R" => 0,
        "y" or "g" or "Y" or "G" => 1,
        "z" or "b" or "Z" or "B" => 2,
        "w" or "a" or "W" or "A" => 3,
        _ => -1,
    };

    private static MemberAccessor? Build(Type type, string memberName)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(memberName, InstanceMembers) is { IsInitOnly: false, IsLiteral: false } field && ChannelsOf(field.FieldType) > 0)
            {
                return Compile(type, memberName, field.FieldType, target => Expression.Field(target, field));
            }

            if (t.GetProperty(memberName, InstanceMembers) is { } property && property.GetIndexParameters().Length == 0)
            {
                if (ChannelsOf(property.PropertyType) == 0 || property.GetMethod is null || property.SetMethod is null)
                {
                    return null;
                }

                return Compile(type, memberName, property.PropertyType, target => Expression.Property(target, property));
            }
        }

        return null;
    }

    private static int ChannelsOf(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(int) || type == typeof(bool) ? 1
        : type == typeof(Vector2) ? 2
        : type == typeof(Vector3) ? 3
        : type == typeof(Vector4) || type == typeof(Color) ? 4
        : 0;

    private static MemberAccessor Compile(Type owner, string name, Type memberType, Func<Expression, MemberExpression> member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(Vector4), "value");
        var typedTarget = Expression.Convert(target, owner);
        var access = member(typedTarget);

        var get = Expression.Lambda<Func<object, Vector4>>(ToVector4(access, memberType), target).Compile();
        var set = Expression.Lambda<Action<object, Vector4>>(Expression.Assign(access, FromVector4(value, memberType)), target, value).Compile();
        return new MemberAccessor(owner.Name + "." + name, ChannelsOf(memberType), get, set);
    }

    private static Expression ToVector4(Expression member, Type memberType)
    {
        if (memberType == typeof(Vector4))
        {
            return member;
        }

        if (memberType == typeof(Vector3))
        {
            return Expression.Call(typeof(MemberAccessor).GetMethod(nameof(FromVector3), BindingFlags.Static | BindingFlags.NonPublic)!, member);
        }

        var method = memberType == typeof(Vector2) ? nameof(FromVector2)
            : memberType == typeof(Color) ? nameof(FromColor)
            : memberType == typeof(float) ? nameof(FromFloat)
            : memberType == typeof(double) ? nameof(FromDouble)
            : memberType == typeof(int) ? nameof(FromInt)
            : nameof(FromBool);
        return Expression.Call(typeof(MemberAccessor).GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!, member);
    }

    private static Expression FromVector4(Expression value, Type memberType)
    {
        if (memberType == typeof(Vector4))
        {
            return value;
        }

        var method = memberType == typeof(Vector3) ? nameof(ToVector3)
            : memberType == typeof(Vector2) ? nameof(ToVector2)
            : memberType == typeof(Color) ? nameof(ToColor)
            : memberType == typeof(float) ? nameof(ToFloat)
            : memberType == typeof(double) ? nameof(ToDouble)
            : memberType == typeof(int) ? nameof(ToInt)
            : nameof(ToBool);
        return Expression.Call(typeof(MemberAccessor).GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!, value);
    }

    private static Vector4 FromVector3(Vector3 v) => new(v, 0f);

    private static Vector4 FromVector2(Vector2 v) => new(v, 0f, 0f);

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector4 FromFloat(float f) => new(f, 0f, 0f, 0f);

    private static Vector4 FromDouble(double d) => new((float)d, 0f, 0f, 0f);

    private static Vector4 FromInt(int i) => new(i, 0f, 0f, 0f);

    private static Vector4 FromBool(bool b) => new(b ? 1f : 0f, 0f, 0f, 0f);

    private static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector2 ToVector2(Vector4 v) => new(v.X, v.Y);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static float ToFloat(Vector4 v) => v.X;

    private static double ToDouble(Vector4 v) => v.X;

    private static int ToInt(Vector4 v) => (int)MathF.Round(v.X, MidpointRounding.AwayFromZero);

    private static bool ToBool(Vector4 v) => v.X >= 0.5f;
}
